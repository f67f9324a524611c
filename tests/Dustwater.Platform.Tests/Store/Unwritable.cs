using System.Diagnostics;

namespace Dustwater.Platform.Tests.Store;

/// <summary>
/// Makes a file or folder that this process cannot write, and undoes it afterwards. A normal user gets
/// the permission bits taken away; root, whom permissions do not stop, gets the immutable attribute.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class Unwritable : IDisposable
{
    private readonly string path;
    private readonly UnixFileMode? oldMode;

    private Unwritable(string path, UnixFileMode? oldMode)
    {
        this.path = path;
        this.oldMode = oldMode;
    }

    /// <summary>Null when this machine gives no way to do it (root without the right to set attributes).</summary>
    public static Unwritable? Make(string path)
    {
        if (!Environment.IsPrivilegedProcess)
        {
            var mode = File.GetUnixFileMode(path);
            File.SetUnixFileMode(path, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
            return new Unwritable(path, mode);
        }
        return Attribute("+i", path) ? new Unwritable(path, null) : null;
    }

    public void Dispose()
    {
        if (oldMode is { } mode) File.SetUnixFileMode(path, mode);
        else Attribute("-i", path);
    }

    private static bool Attribute(string change, string path)
    {
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true, UseShellExecute = false });
            if (chattr is null) return false;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
