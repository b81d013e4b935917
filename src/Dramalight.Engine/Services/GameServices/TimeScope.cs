/*
 * Names the time spans a query can carry; Leaderboard starts with AllTime.
 */
namespace Dramalight.Engine;

public enum TimeScope { Today, Week, AllTime }
