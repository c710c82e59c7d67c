namespace Flagfall.Engine;

/// <summary>
/// The steps by which a save reaches the disk. The game uses the real ones; a test hands the stage its own, to make the disk
/// refuse as a real one can.
/// </summary>
public class Disk
{
    public static Disk Real { get; } = new();

    public virtual FileStream Create(string path) => new(path, FileMode.Create, FileAccess.Write, FileShare.None);

    /// <summary>Puts <paramref name="replacement"/> in the place of <paramref name="path"/>, whose old bytes become the backup.</summary>
    public virtual void Replace(string replacement, string path, string backup) => File.Replace(replacement, path, backup);

    public virtual void Move(string from, string to) => File.Move(from, to);
}
