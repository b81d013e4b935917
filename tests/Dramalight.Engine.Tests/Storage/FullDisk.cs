using System.Diagnostics;

namespace Dramalight.Engine.Tests.Storage;

/// <summary>
/// A tiny file system mounted on a folder and filled to the last block, as a full disk is. Only root
/// on Linux can mount one; elsewhere <see cref="Mount"/> gives null and the test has nothing to check.
/// </summary>
internal sealed class FullDisk : IDisposable
{
    readonly string _folder;

    FullDisk(string folder) => _folder = folder;

    /// <summary>A full disk on the folder; with <paramref name="filled"/> false it has room until <see cref="Fill"/>.</summary>
    public static FullDisk? Mount(string folder, bool filled = true, int kilobytes = 64)
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") return null;
        Directory.CreateDirectory(folder);
        if (!Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder)) return null;
        var disk = new FullDisk(folder);
        if (filled) disk.Fill();
        return disk;
    }

    string Filler => Path.Combine(_folder, "filler");

    /// <summary>Takes every block left.</summary>
    public void Fill()
    {
        try
        {
            using var filler = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
            var block = new byte[1024];
            while (true) filler.Write(block);
        }
        catch (IOException) { }
    }

    /// <summary>Gives the blocks back.</summary>
    public void Free() => File.Delete(Filler);

    public void Dispose() => Run("umount", "-l", _folder);

    static bool Run(string program, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args) start.ArgumentList.Add(a);
            using var p = Process.Start(start)!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }
}
