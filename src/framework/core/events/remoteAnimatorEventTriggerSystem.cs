namespace Tavrin.Core;

/// <summary>A second table of named reactions, kept beside an animator for its clips to call.</summary>
public class remoteAnimatorEventTriggerSystem : RemoteEventTable;
