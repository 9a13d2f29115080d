/*
 * Calls methods picked by name on the components of a scene object, its ancestors or its
 * descendants. Send chooses the walk, each walk hands one object at a time to Deliver, and Deliver
 * runs the matches through Call. The receiver counts add up on the way back, so Send can log an
 * error when nobody answered.
 */
using System.Reflection;
using System.Runtime.ExceptionServices;
using Korval.Engine.Logging;

namespace Korval.Engine.Core;

/// <summary>Message delivery by operation name.</summary>
internal static class Messages
{
    public enum Reach { Self, Upwards, Downwards }

    public static void Send(SceneObject target, string operation, object? argument, bool requireReceiver, Reach reach)
    {
        var received = reach switch
        {
            Reach.Self => Deliver(target, operation, argument),
            Reach.Upwards => DeliverUpwards(target, operation, argument),
            _ => DeliverDownwards(target, operation, argument),
        };
        if (received == 0 && requireReceiver)
            Log.Error($"message '{operation}' sent to '{target.Name}' has no receiver");
    }

    private static int DeliverUpwards(SceneObject target, string operation, object? argument)
    {
        // An inactive target adds 0 but does not end the climb, since its ancestors may still be
        // active.
        var count = 0;
        for (var t = target.Transform; t is not null; t = t.Parent)
            count += Deliver(t.SceneObject, operation, argument);
        return count;
    }

    private static int DeliverDownwards(SceneObject target, string operation, object? argument)
    {
        var count = Deliver(target, operation, argument);
        for (var i = 0; i < target.Transform.ChildCount; i++)
            count += DeliverDownwards(target.Transform.GetChild(i).SceneObject, operation, argument);
        return count;
    }

    private static int Deliver(SceneObject obj, string operation, object? argument)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return 0;
        var count = 0;
        var components = obj.Components;
        // The index loop rereads Count, so a receiver may add components during delivery; a
        // foreach would throw once the list changed.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // Tested per component, because an earlier receiver may have destroyed this one.
            if (component.IsDestroyed) continue;
            var method = MethodLookup.Receiver(component.GetType(), operation, argument);
            if (method is null) continue;
            count++;
            Call(method, component, argument);
        }
        return count;
    }

    /// <summary>
    /// Rethrowing the inner exception keeps its stack trace and ends the whole send, so later
    /// receivers are not called.
    /// </summary>
    private static void Call(MethodInfo method, Component component, object? argument)
    {
        try
        {
            method.Invoke(component, method.GetParameters().Length == 0 ? null : [argument]);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // The receiver's failure belongs to the sender's callback, as a direct call would.
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }
}
