using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;

namespace Wordloom.Engine.Tests.Animation;

/// <summary>A fresh engine with a loaded empty scene; tweens and animators are stepped by hand.</summary>
public abstract class AnimationFixture : IDisposable
{
    // The host starts from the engine's one reset, tweens and animators included.
    private readonly HeadlessHost host = new();

    protected AnimationFixture()
    {
        SceneManager.Register(0, "animation", _ => { });
        host.LoadScene(0);
        Scene = SceneManager.ActiveScene!;
    }

    protected Scene Scene { get; }

    protected Node NewNode(string name = "node") => Scene.CreateRoot(name);

    public void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }
}
