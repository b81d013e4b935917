using System.Runtime.InteropServices;

namespace Dramalight.Engine;

/// <summary>What the device is, with the overrides of <see cref="DeviceSettings"/> applied.</summary>
public static class SystemInfo
{
    /// <summary>Memory in megabytes.</summary>
    public static int systemMemorySize => DeviceSettings.Current.memoryMB ?? PhysicalMemoryMB();

    public static DeviceType deviceType => DeviceSettings.Current.deviceType ?? DeviceType.Desktop;

    public static int processorCount => Environment.ProcessorCount;

    public static string deviceModel => $"Desktop ({RuntimeInformation.OSArchitecture})";

    public static string operatingSystem => RuntimeInformation.OSDescription;

    static int PhysicalMemoryMB()
    {
        // What the run time may use: the machine's memory, or the container's limit when there is one.
        long bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return (int)Math.Clamp(bytes / (1024 * 1024), 0, int.MaxValue);
    }
}
