namespace Dramalight;

/// <summary>
/// The sequencer command SetTimelineActor(objectName, actorName): finds the active object, takes its
/// <see cref="SetTimelineActor"/> and re-binds its timelines to the named actor. It does its work when
/// it starts; the sequence that runs it ends it.
/// </summary>
public static class SequencerCommandSetTimelineActor
{
    public const string CommandName = "SetTimelineActor";
    public const string ObjectNotFound = "未找到指定的SetTimelineActorObject:";
    public const string ActorNameMissing = "SetTimelineActor actorName is null";

    /// <summary>Registers the command with the dialogue system (again after every engine reset).</summary>
    public static void Register() => Sequencer.RegisterCommand(CommandName, Run);

    public static void Run(SequencerCommand command)
    {
        var objectName = command.GetParameter(0);
        var go = GameObject.Find(objectName);
        if (go == null)
        {
            Debug.LogError(ObjectNotFound + objectName);
            return;
        }
        var setter = go.GetComponent<SetTimelineActor>();
        if (setter == null) return;
        var actorName = command.GetParameter(1);
        if (string.IsNullOrEmpty(actorName))
        {
            Debug.LogError(ActorNameMissing);
            return;
        }
        setter.SetActor(actorName);
    }
}
