/*
 * Names whose entries a query asks for; Leaderboard starts with Global.
 */
namespace Dramalight.Engine;

public enum UserScope { Global, FriendsOnly }
