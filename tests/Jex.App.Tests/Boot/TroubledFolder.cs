using System.ComponentModel;
using System.Diagnostics;

namespace Jex.App.Tests;

/// <summary>
/// A folder under a mount of its own, read-only or full, which a child process makes in a namespace of its own and holds.
/// This process reaches it through the child's view of the file system.
/// </summary>
internal sealed class TroubledFolder : IDisposable
{
    private const string Ready = "mounted";
    private readonly Process holder;

    public TroubledFolder(string folder, bool full)
    {
        Directory.CreateDirectory(folder);
        string mount = full
            ? "mount -t tmpfs -o size=1m tmpfs \"$0\" && ! cat /dev/zero 2>/dev/null >\"$0/ballast\""
            : "mount --bind \"$0\" \"$0\" && mount -o remount,bind,ro \"$0\"";
        try
        {
            holder = Process.Start(new ProcessStartInfo("unshare", ["-Urm", "sh", "-c", $"{mount} && echo {Ready} && exec sleep 600", folder])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        }
        catch (Win32Exception)
        {
            Assert.Skip("This machine has no unshare.");
            throw;
        }

        if (holder.StandardOutput.ReadLine() != Ready)
            Assert.Skip($"This machine allows no private mounts: {holder.StandardError.ReadToEnd()}");
        Path = $"/proc/{holder.Id}/root{folder}";
    }

    /// <summary>The folder as this process sees it under the mount.</summary>
    public string Path { get; }

    public void Dispose()
    {
        holder.Kill();
        holder.WaitForExit();
        holder.Dispose();
    }
}
