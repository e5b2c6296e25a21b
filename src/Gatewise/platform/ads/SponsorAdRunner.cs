using Gatewise.Engine;
using Gatewise.Engine.Scene;

namespace Gatewise.Platform.Ads;

/// <summary>The sponsor network's own hidden object, which hosts its timed steps across scene changes.</summary>
internal sealed class SponsorAdRunner : Behaviour
{
    private static SponsorAdRunner? s_runner;

    static SponsorAdRunner()
    {
        StaticResets.Register(() => s_runner = null);
    }

    public static SponsorAdRunner Get()
    {
        if (!IsAlive(s_runner))
        {
            var host = new SceneObject("SponsorAds") { Persistent = true };
            s_runner = host.AddComponent<SponsorAdRunner>();
        }

        return s_runner!;
    }
}
