using Wordloom.Engine.Ads;
using Wordloom.Engine.Core;
using Wordloom.Scenes;
using Wordloom.Services;
using Wordloom.Services.Ads;

namespace Wordloom.Tests.Services.Ads;

/// <summary>A scene with a configured manager and the ad service over the simulated network.</summary>
internal sealed class AdTestWorld : IDisposable
{
    public AdTestWorld(AdFill fill = AdFill.Fill, bool isBanner = true, bool paused = false, bool presenter = true, Action<Scene>? extra = null)
    {
        Test = new ServiceTestHost();
        AdNetwork.Fill = fill;
        if (presenter)
            AdNetwork.Presenter = Presenter;
        Test.Load(scene =>
        {
            scene.CreateRoot("Manager").AddComponent<Manager>(m =>
            {
                SharedServices.Configure(m);
                m.isBanner = isBanner;
                m.IsPaused = paused;
            });
            scene.CreateRoot("Admob").AddComponent<Admob>();
            extra?.Invoke(scene);
        });
    }

    public ServiceTestHost Test { get; }

    public RecordingPresenter Presenter { get; } = new();

    /// <summary>Runs frames until every load of the start-up has been answered.</summary>
    public void Settle() => Test.Host.StepSeconds(5 * (AdNetwork.LoadDelay + 0.05f), 0.05f);

    public void Dispose() => Test.Dispose();
}
