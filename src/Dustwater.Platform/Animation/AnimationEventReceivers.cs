/*
 * Delivers an animation event to the methods that handle it. Fire compares the object's component
 * count with the count last bound, calls Bind when they differ, then picks the event's receivers
 * by its Index, so the controller must be compiled first. Bind asks ReceiverFor about each pair of
 * event and behaviour, and ReceiverFor takes its methods from a cache shared by all animators. The
 * tables fit one controller; Animator drops this object when it binds again.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Animation;

/// <summary>
/// The methods an animator's events call, found by reflection once per behaviour type and bound to the
/// behaviours of the animator's object as delegates, so firing an event allocates nothing. Every
/// behaviour on the object with a public method of the event's name is called (enabled or not), in the
/// order of the components. The binding is made again when components are added to the object.
/// </summary>
internal sealed class AnimationEventReceivers
{
    /// <summary>
    /// Exactly one of the four delegates is set, and Fire calls that one.
    /// </summary>
    private readonly record struct Receiver(Behaviour Owner, Action? Plain, Action<int>? WithInt, Action<float>? WithFloat, Action<string>? WithString);

    /// <summary>
    /// A failed search is stored as null, so it isn't repeated for the same type, name and kind.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string, EventArgumentKind), MethodInfo?> Methods = new();

    private Receiver[][] byEvent = [];
    private bool[] reported = [];
    /// <summary>
    /// No count equals -1, so the first Fire binds.
    /// </summary>
    private int boundComponents = -1;

    public void Fire(Animator animator, AnimationEvent e)
    {
        var so = animator.SceneObject;
        if (boundComponents != so.Components.Count) Bind(animator);
        var list = byEvent[e.Index];
        if (list.Length == 0)
        {
            if (!reported[e.Index])
            {
                reported[e.Index] = true;
                animator.Log($"animator on {animator.Name}: no behaviour on the object has a public method \"{e.FunctionName}\" for the event of its animation");
            }
            return;
        }
        // A receiver that causes a new Bind replaces byEvent, but this loop finishes on the array
        // it took.
        for (var i = 0; i < list.Length; i++)
        {
            var r = list[i];
            // An earlier receiver may have destroyed this one, whose delegate could still be
            // called.
            if (r.Owner.Destroyed) continue;
            try
            {
                if (r.Plain is not null) r.Plain();
                else if (r.WithInt is not null) r.WithInt(e.IntArgument);
                else if (r.WithFloat is not null) r.WithFloat(e.FloatArgument);
                else r.WithString!(e.StringArgument ?? "");
            }
            catch (Exception ex) when (!animator.Engine.RethrowHookErrors)
            {
                // After the report the loop goes on, so one failing receiver doesn't silence the
                // next.
                animator.Engine.ReportHookError(r.Owner, ex);
            }
            // A receiver may switch the animator off, which ends delivery to those after it.
            if (!animator.IsActiveAndEnabled) return;
        }
    }

    private void Bind(Animator animator)
    {
        var events = animator.Controller!.AllEvents;
        var components = animator.SceneObject.Components;
        byEvent = new Receiver[events.Count][];
        // Flags are kept while the event count is unchanged, so binding again doesn't repeat the
        // log line.
        if (reported.Length != events.Count) reported = new bool[events.Count];
        var found = new List<Receiver>();
        for (var e = 0; e < events.Count; e++)
        {
            found.Clear();
            for (var c = 0; c < components.Count; c++)
                if (components[c] is Behaviour b && ReceiverFor(b, events[e]) is { } r) found.Add(r);
            byEvent[e] = found.ToArray();
        }
        boundComponents = components.Count;
    }

    private static Receiver? ReceiverFor(Behaviour b, AnimationEvent e)
    {
        var type = b.GetType();
        // The overload with the argument wins: for an Int event "Hit", a type with Hit(int) and
        // Hit() gets only Hit(int), and Hit() serves when it stands alone.
        var withArgument = e.ArgumentKind == EventArgumentKind.None ? null : Methods.GetOrAdd((type, e.FunctionName, e.ArgumentKind), static k => Find(k.Item1, k.Item2, k.Item3));
        if (withArgument is not null)
        {
            return e.ArgumentKind switch
            {
                EventArgumentKind.Int => new Receiver(b, null, withArgument.CreateDelegate<Action<int>>(b), null, null),
                EventArgumentKind.Float => new Receiver(b, null, null, withArgument.CreateDelegate<Action<float>>(b), null),
                _ => new Receiver(b, null, null, null, withArgument.CreateDelegate<Action<string>>(b)),
            };
        }
        var plain = Methods.GetOrAdd((type, e.FunctionName, EventArgumentKind.None), static k => Find(k.Item1, k.Item2, k.Item3));
        return plain is null ? null : new Receiver(b, plain.CreateDelegate<Action>(b), null, null, null);
    }

    private static MethodInfo? Find(Type type, string name, EventArgumentKind kind)
    {
        Type[] parameters = kind switch
        {
            EventArgumentKind.Int => [typeof(int)],
            EventArgumentKind.Float => [typeof(float)],
            EventArgumentKind.String => [typeof(string)],
            _ => Type.EmptyTypes,
        };
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, parameters);
        // The delegates are Actions, so a method that returns a value counts as missing.
        return m is not null && m.ReturnType == typeof(void) ? m : null;
    }
}
