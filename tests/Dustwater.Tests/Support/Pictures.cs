namespace Dustwater.Tests.Support;

/// <summary>Keeps a copy of the window tests' pictures where DUSTWATER_PICTURES asks (a folder), to look at them.</summary>
public static class Pictures
{
    public static void Keep(string png)
    {
        if (Environment.GetEnvironmentVariable("DUSTWATER_PICTURES") is { Length: > 0 } folder)
            File.Copy(png, Path.Combine(folder, Path.GetFileName(png)), overwrite: true);
    }
}
