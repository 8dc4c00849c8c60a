using Wordloom.Engine.Content;
using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Ui;
using Wordloom.Launch;
using Wordloom.Services;

namespace Wordloom.Tests.Services;

/// <summary>
/// A headless engine with the services' own statics cleared, and scenes built by the test: each
/// <see cref="Load"/> registers a builder under the next free number and loads it now.
/// </summary>
internal sealed class ServiceTestHost : IDisposable
{
    private int nextScene;

    public ServiceTestHost()
    {
        // A fresh start on the content the test chose.
        GameStatics.Reset(Resources.ContentRoot);
        Host = new HeadlessHost();
        Rng.Seed(7);
    }

    public HeadlessHost Host { get; }

    /// <summary>Registers <paramref name="build"/> as a new scene and loads it at once.</summary>
    public Scene Load(Action<Scene> build)
    {
        var index = Register(build);
        Host.LoadScene(index);
        return SceneManager.ActiveScene!;
    }

    /// <summary>Registers <paramref name="build"/> as a new scene; returns its number.</summary>
    public int Register(Action<Scene> build)
    {
        var index = nextScene++;
        SceneManager.Register(index, "Test" + index, build);
        return index;
    }

    /// <summary>A scene with a canvas and a manager; <paramref name="build"/> adds the rest on the canvas.</summary>
    public Scene LoadWithCanvas(Action<Node> build, bool paused = false) => Load(scene =>
    {
        scene.CreateRoot("Manager").AddComponent<Manager>(m => m.IsPaused = paused);
        build(Canvas.Create(scene));
    });

    /// <summary>Runs frames of <paramref name="frame"/> seconds until the condition holds; the game time it took.</summary>
    public double SecondsUntil(Func<bool> condition, float frame = 0.01f, int maxFrames = 2000)
    {
        var start = Time.ElapsedPrecise;
        Assert.True(Host.StepUntil(condition, maxFrames, frame), "the condition never held");
        return Time.ElapsedPrecise - start;
    }

    /// <summary>The log lines with exactly this text.</summary>
    public static int CountLog(string message) => Log.Recent.Count(e => e.Message == message);

    public void Dispose() => Host.Dispose();
}
