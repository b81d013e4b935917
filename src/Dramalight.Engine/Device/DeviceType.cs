/*
 * The kinds of device SystemInfo reports, Desktop unless DeviceSettings overrides it.
 */
namespace Dramalight.Engine;

public enum DeviceType
{
    Unknown,
    Handheld,
    Console,
    Desktop,
}
