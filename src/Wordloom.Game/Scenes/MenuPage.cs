using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;

namespace Wordloom.Scenes;

/// <summary>The start every page reached from home shares: the services, the map backdrop and the top bar with its title.</summary>
public static class MenuPage
{
    /// <summary>Adds the services and a canvas with the backdrop and the top bar titled <paramref name="title"/>.</summary>
    public static (Node Canvas, MenuHeader Header) Begin(Scene scene, string title)
    {
        SharedServices.AddTo(scene);
        var canvas = Canvas.Create(scene);
        MenuBackdrop.Add(canvas, Theme.MapTop, Theme.MapBottom);
        var header = MenuHeader.Create(canvas);
        header.Title.Fill(title);
        return (canvas, header);
    }
}
