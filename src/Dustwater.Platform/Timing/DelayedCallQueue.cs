/*
 * Keeps a scene's delayed calls in one list, in scheduling order. Schedule turns a method name
 * into a delegate, cached per runtime type and name, and appends an entry stamped with its due
 * time. Cancelling only marks entries as done, so indexes stay valid while FireDue walks the list;
 * FireDue removes the marked ones after its pass.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Timing;

/// <summary>
/// Calls of a behaviour's own methods by name after a delay of game time. Several calls of one name
/// may be pending; each fires once, even if the behaviour's object was hidden meanwhile.
/// </summary>
internal sealed class DelayedCallQueue(Scene scene)
{
    private struct Pending
    {
        public Behaviour Target;
        public string Name;
        public Action<Behaviour> Call;
        public double DueAt;
        public bool Done;
    }

    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>> Methods = new();
    private readonly List<Pending> pending = new();

    /// <summary>
    /// Includes cancelled calls until the next FireDue removes them.
    /// </summary>
    public int Count => pending.Count;

    public void Schedule(Behaviour target, string methodName, float delaySeconds)
    {
        var call = Methods.GetOrAdd((target.GetType(), methodName), static key => Compile(key.Item1, key.Item2));
        // At game time 12.0 a delay of 0.5 is due at 12.5; a negative delay counts as zero.
        pending.Add(new Pending
        {
            Target = target,
            Name = methodName,
            Call = call,
            DueAt = scene.Engine.Time.Time + Math.Max(0f, delaySeconds),
        });
    }

    public void Cancel(Behaviour target, string methodName)
    {
        for (var i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            // Pending is a struct, so the changed copy must be written back or the mark is lost.
            if (p.Target == target && p.Name == methodName) { p.Done = true; pending[i] = p; }
        }
    }

    public void CancelAll(Behaviour target)
    {
        for (var i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (p.Target == target) { p.Done = true; pending[i] = p; }
        }
    }

    public bool IsPending(Behaviour target, string methodName)
    {
        for (var i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (!p.Done && p.Target == target && p.Name == methodName) return true;
        }
        return false;
    }

    public void Clear() => pending.Clear();

    /// <summary>Fires every call that is due, in the order they were scheduled. Calls scheduled meanwhile wait for the next frame.</summary>
    public void FireDue()
    {
        var now = scene.Engine.Time.Time;
        // Calls scheduled by a fired method land at or beyond this index, outside the pass.
        var n = pending.Count;
        var anyDone = false;
        for (var i = 0; i < n; i++)
        {
            var p = pending[i];
            if (p.Done) { anyDone = true; continue; }
            if (p.DueAt > now) continue;
            // Marked before the call, so a method that throws is not fired again and one that
            // reschedules itself adds a separate entry.
            p.Done = true;
            pending[i] = p;
            anyDone = true;
            // A destroyed target's call is dropped without running.
            if (p.Target.Destroyed) continue;
            try { p.Call(p.Target); }
            catch (Exception e) when (!scene.Engine.RethrowHookErrors) { scene.Engine.ReportHookError(p.Target, e); }
        }
        if (anyDone) pending.RemoveAll(static p => p.Done);
    }

    private static Action<Behaviour> Compile(Type type, string name)
    {
        MethodInfo? method = null;
        // Private methods of a base class are not found through a derived type, so each level is
        // searched, the most derived first.
        for (var t = type; t is not null && method is null; t = t.BaseType)
            method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        if (method is null)
            throw new ArgumentException($"{type.Name} has no parameterless method named \"{name}\" to call later.", nameof(name));
        var self = Expression.Parameter(typeof(Behaviour), "self");
        var body = Expression.Call(Expression.Convert(self, type), method);
        return Expression.Lambda<Action<Behaviour>>(body, self).Compile();
    }
}
