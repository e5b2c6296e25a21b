/*
 * Checks that vibration and clipboard calls made through NativeMethodManager reach the platform
 * services the engine was created with, by handing the engine a platform that records them.
 */
using Gatewise.Platform;

namespace Gatewise.Tests.Editing;

public sealed class NativeSideTests
{
    [Fact]
    public void By_default_the_vibration_and_the_clipboard_go_to_the_platform_services()
    {
        // Chosen before Instance is used, so the calls below go through the engine's
        // implementation.
        NativeMethodManager.UseNativeSide(() => new EngineNativeMethod());
        var platform = new RecordingPlatform();
        using var engine = new Gatewise.Engine.GameEngine(new Gatewise.Engine.Storage.MemoryKeyValueStore(), null, platform);
        engine.Tick(1f);

        NativeMethodManager.Instance.Vibrate(20);
        NativeMethodManager.Instance.CopyTextToClipboard("@@&**");

        Assert.Equal(new[] { 20 }, platform.Vibrations);
        Assert.Equal("@@&**", platform.GetClipboardText());
    }

    /// <summary>
    /// Keeps what it is given so the test can read it back; quitting does nothing and opening an
    /// address just reports success.
    /// </summary>
    private sealed class RecordingPlatform : Gatewise.Engine.Platform.IPlatformServices
    {
        private string _clipboard = string.Empty;

        public List<int> Vibrations { get; } = new();

        public void Quit()
        {
        }

        public bool OpenUrl(string url) => true;

        public string GetClipboardText() => _clipboard;

        public void SetClipboardText(string text) => _clipboard = text;

        public void Vibrate(int milliseconds) => Vibrations.Add(milliseconds);
    }
}
