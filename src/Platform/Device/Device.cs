using System.Runtime.InteropServices;

namespace Flagfall.Platform;

/// <summary>What the game may know about the device that it runs on.</summary>
public interface IDevice
{
    string Id { get; }
    string SystemDescription { get; }

    bool IsAppInstalled(string appId);
}

/// <summary>Gives away nothing that identifies the machine, and does not look at what else is installed on it.</summary>
sealed class DesktopDevice : IDevice
{
    public string Id => "desktop";

    // Without a version number, which would be mistaken for a phone's.
    public string SystemDescription => RuntimeInformation.RuntimeIdentifier;

    public bool IsAppInstalled(string appId) => false;
}
