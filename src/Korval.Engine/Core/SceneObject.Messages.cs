namespace Korval.Engine.Core;

public sealed partial class SceneObject
{
    /// <summary>
    /// Calls every operation named <paramref name="operation"/> on every component of this
    /// (active) object, passing <paramref name="argument"/> to operations that take one.
    /// Finding no receiver is a logged error when <paramref name="requireReceiver"/> is set.
    /// </summary>
    public void SendMessage(string operation, object? argument = null, bool requireReceiver = true) =>
        Messages.Send(this, operation, argument, requireReceiver, Messages.Reach.Self);

    /// <summary>Like <see cref="SendMessage"/>, on this object and then each of its ancestors.</summary>
    public void SendMessageUpwards(string operation, object? argument = null, bool requireReceiver = true) =>
        Messages.Send(this, operation, argument, requireReceiver, Messages.Reach.Upwards);

    /// <summary>Like <see cref="SendMessage"/>, on this object and every active object below it.</summary>
    public void BroadcastMessage(string operation, object? argument = null, bool requireReceiver = true) =>
        Messages.Send(this, operation, argument, requireReceiver, Messages.Reach.Downwards);
}
