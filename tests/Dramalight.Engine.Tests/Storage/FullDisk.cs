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

    public static FullDisk? Mount(string folder)
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") return null;
        Directory.CreateDirectory(folder);
        if (!Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", folder)) return null;
        var disk = new FullDisk(folder);
        try
        {
            using var filler = new FileStream(Path.Combine(folder, "filler"), FileMode.Create);
            var block = new byte[4096];
            while (true) { filler.Write(block); filler.Flush(); }
        }
        catch (IOException) { }
        return disk;
    }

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
