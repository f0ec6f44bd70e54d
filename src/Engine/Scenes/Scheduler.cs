/*
 * Sorts components into lists by what their type is and which tick hooks it overrides, so that a
 * tick or a query walks only the matching ones. Add and Remove go through the same cached set of
 * lists, chosen once per concrete type. Tick starts waiting components and then calls one phase's
 * hook, while Resume moves routines on separately. Finished routines stay listed until Tidy drops
 * them.
 */
using System.Reflection;

namespace Krvl.Engine;

/// <summary>
/// The values index both the hook table and the tick lists of the scheduler, so all three must keep
/// the same order.
/// </summary>
internal enum Phase
{
    PhysicsStep,
    Frame,
    LateFrame,
    FrameEnd,
}

/// <summary>Knows every enabled component and running routine, and calls each when its turn comes.</summary>
internal sealed class Scheduler
{
    private static readonly Action<Component>[] TickOf =
    [
        static component => component.OnPhysicsStep(),
        static component => component.OnFrame(),
        static component => component.OnLateFrame(),
        static component => component.OnFrameEnd(),
    ];

    private readonly LiveList<Component> enabled = new(static _ => true);
    private readonly LiveList<Component>[] ticked =
    [
        Overriding(nameof(Component.OnPhysicsStep)),
        Overriding(nameof(Component.OnFrame)),
        Overriding(nameof(Component.OnLateFrame)),
        Overriding(nameof(Component.OnFrameEnd)),
    ];
    private readonly Dictionary<Type, ILiveList> queries = [];
    /// <summary>
    /// Keyed by concrete type, which works because each list's test depends on the component's type
    /// alone, not on its state.
    /// </summary>
    private readonly Dictionary<Type, ILiveList[]> listsByComponentType = [];
    private readonly Queue<Component> unstarted = new();
    private readonly List<Routine> routines = [];

    public LiveList<T> Enabled<T>()
        where T : class
    {
        if (queries.TryGetValue(typeof(T), out var known))
            return (LiveList<T>)known;
        var list = new LiveList<T>(static component => component is T);
        foreach (var component in enabled)
        {
            if (component is T)
                ((ILiveList)list).Add(component);
        }
        queries.Add(typeof(T), list);
        // Cached sets lack the new list, so without this, components of types already seen would
        // never be added to it.
        listsByComponentType.Clear();
        return list;
    }

    public void Add(Component component)
    {
        foreach (var list in ListsFor(component))
            list.Add(component);
        if (!component.HasStarted)
            unstarted.Enqueue(component);
    }

    public void Remove(Component component)
    {
        foreach (var list in ListsFor(component))
            list.Remove(component);
    }

    public void Add(Routine routine) => routines.Add(routine);

    public void StartPending()
    {
        // Draining the queue also starts components that are added while others start.
        while (unstarted.TryDequeue(out var component))
            component.EnsureStarted();
    }

    public void Tick(Phase phase)
    {
        StartPending();
        foreach (var component in ticked[(int)phase])
            Log.Guard(component, TickOf[(int)phase]);
    }

    public void Resume(Phase phase)
    {
        // The count is taken first, so a routine added during this pass waits for a later one.
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].ResumeIfDue(phase);
    }

    /// <summary>Closes the gaps left by what has gone. Only safe between walks.</summary>
    public void Tidy()
    {
        ((ILiveList)enabled).Tidy();
        foreach (ILiveList list in ticked)
            list.Tidy();
        foreach (var list in queries.Values)
            list.Tidy();
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private ILiveList[] ListsFor(Component component)
    {
        if (listsByComponentType.TryGetValue(component.GetType(), out var lists))
            return lists;
        return listsByComponentType[component.GetType()] = Classify(component);
    }

    /// <summary>
    /// With no queries yet, a component that overrides only OnFrame gets two lists: ticked[1] and
    /// enabled.
    /// </summary>
    private ILiveList[] Classify(Component component) =>
        [.. queries.Values.Concat(ticked).Append(enabled).Where(list => list.Accepts(component))];

    /// <summary>Most components have no tick, and a map holds thousands; only those that override one are called.</summary>
    private static LiveList<Component> Overriding(string hook) =>
        new(component =>
            component.GetType().GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType
            != typeof(Component)
        );
}
