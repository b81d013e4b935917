using System.Reflection;

namespace Dramalight.Engine.BehaviourGraphs;

/// <summary>
/// A task that a behaviour graph names by type: a condition or an action. The graph file fills its
/// fields; each owner runs its own copy, whose parameters are bound to that owner before the first run.
/// </summary>
public abstract class GraphTask
{
    static readonly Dictionary<Type, FieldInfo[]> ParameterFields = new();

    /// <summary>The object whose graph runs this task.</summary>
    public GameObject agent => owner?.gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not running on a graph owner");

    /// <summary>The variables of the graph's owner.</summary>
    public Blackboard? blackboard { get; internal set; }

    internal BehaviourGraphOwner? owner;

    /// <summary>"content/Resources/Graphs/Cat.json: state 'Feed': actions[1]", for messages.</summary>
    internal string location = "";

    /// <summary>How the graph editor shows the task.</summary>
    public virtual string summary => GetType().Name;

    /// <summary>Logs an error that names where the task stands in its graph file.</summary>
    protected void LogError(string message) => Debug.LogError(location.Length > 0 ? $"{location}: {message}" : message);

    /// <summary>A fresh copy for one owner: its own parameters, unbound.</summary>
    internal GraphTask CloneForRun()
    {
        var copy = (GraphTask)MemberwiseClone();
        foreach (var field in ParametersOf(GetType()))
            if (field.GetValue(this) is GraphParameter parameter) field.SetValue(copy, parameter.CloneUnbound());
        copy.owner = null;
        copy.blackboard = null;
        return copy;
    }

    internal void Bind(BehaviourGraphOwner graphOwner, Blackboard variables)
    {
        owner = graphOwner;
        blackboard = variables;
        foreach (var field in ParametersOf(GetType()))
            if (field.GetValue(this) is GraphParameter parameter)
                parameter.Bind(graphOwner.gameObject, variables, $"{location}: {GetType().Name}.{field.Name}");
    }

    internal static FieldInfo[] ParametersOf(Type type)
    {
        lock (ParameterFields)
        {
            if (ParameterFields.TryGetValue(type, out var cached)) return cached;
            var list = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(GraphTask); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (typeof(GraphParameter).IsAssignableFrom(f.FieldType)) list.Add(f);
            cached = list.ToArray();
            ParameterFields[type] = cached;
            return cached;
        }
    }
}
