using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;

namespace Wordloom.Engine.Tests.Animation;

/// <summary>A fresh engine with a loaded empty scene; tweens and animators are stepped by hand.</summary>
public abstract class AnimationFixture : IDisposable
{
    private readonly HeadlessHost host = new();

    protected AnimationFixture()
    {
        Tweens.Reset();
        Animators.Reset();
        SceneManager.Register(0, "animation", _ => { });
        host.LoadScene(0);
        Scene = SceneManager.ActiveScene!;
    }

    protected Scene Scene { get; }

    protected Node NewNode(string name = "node") => Scene.CreateRoot(name);

    public void Dispose()
    {
        Tweens.Reset();
        Animators.Reset();
        host.Dispose();
        GC.SuppressFinalize(this);
    }
}
