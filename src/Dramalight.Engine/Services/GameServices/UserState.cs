/*
 * Lists a profile's presence values; UserProfile reports Online.
 */
namespace Dramalight.Engine;

public enum UserState { Online, OnlineAndAway, OnlineAndBusy, Offline, Playing }
