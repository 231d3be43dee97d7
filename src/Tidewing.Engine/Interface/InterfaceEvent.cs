using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Interface;

/// <summary>
/// A list of listeners an interface control calls, such as a button's click. Listeners added or removed
/// while it is being raised take effect from the next time. A listener that throws is reported through
/// the owner's runtime and the others still run.
/// </summary>
public sealed class InterfaceEvent
{
    private readonly Component? owner;
    private Action[] listeners = [];

    public InterfaceEvent(Component? owner = null) => this.owner = owner;

    public int ListenerCount => listeners.Length;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var grown = new Action[listeners.Length + 1];
        listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        listeners = grown;
    }

    public void RemoveListener(Action listener)
    {
        int index = Array.IndexOf(listeners, listener);
        if (index < 0)
        {
            return;
        }
        var shrunk = new Action[listeners.Length - 1];
        Array.Copy(listeners, 0, shrunk, 0, index);
        Array.Copy(listeners, index + 1, shrunk, index, listeners.Length - index - 1);
        listeners = shrunk;
    }

    public void RemoveAllListeners() => listeners = [];

    public void Invoke()
    {
        Action[] current = listeners;
        for (int i = 0; i < current.Length; i++)
        {
            try
            {
                current[i]();
            }
            catch (Exception e) when (owner?.SceneObject?.Runtime != null)
            {
                owner.SceneObject.Runtime.ReportException(e, owner);
            }
        }
    }
}
