using Flagfall.Desktop;
using SDL;
using static SDL.SDL3;

namespace Flagfall.Tests;

public sealed class HostTests
{
    [Fact]
    public void A_second_copy_refuses_before_it_opens_a_window()
    {
        string folder = Directory.CreateTempSubdirectory("flagfall-host-").FullName;
        Assert.True(DataFolderLock.TryAcquire(folder, out var first));

        // Where SDL can open no window, one that tried first would give that as its reason instead.
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
        using (first)
        {
            var refusal = Assert.Throws<HostException>(() => Host.Run(folder, fullscreen: false));
            Assert.Equal($"another copy is already using {folder}.", refusal.Message);
        }

        SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);

        Directory.Delete(folder, recursive: true);
    }
}
