namespace Pilgrim.Engine;

/// <summary>The host the game runs in: method calls out, messages back.</summary>
public interface IHost
{
    void Call(string method, string[] args);
}

/// <summary>No host: every call does nothing.</summary>
public sealed class EmptyHost : IHost
{
    public void Call(string method, string[] args) { }
}

/// <summary>Scene objects that take messages from the host.</summary>
public interface IHostMessageHandler
{
    void OnHostMessage(string message, string argument);
}

/// <summary>
/// Calls named methods on the host, and delivers the host's messages to a named scene object on
/// the main thread, between frames. A failing call is logged and ignored.
/// </summary>
public sealed class HostBridge
{
    private readonly Scene scene;
    private readonly Queue<(string Target, string Message, string Arg)> inbox = new();
    private readonly object gate = new();

    internal HostBridge(Scene scene) => this.scene = scene;

    public IHost Host { get; set; } = new EmptyHost();

    /// <summary>Calls kept in <see cref="CallLog"/>: a session of weeks makes a call at every video and lost battle.</summary>
    public const int CallLogLength = 256;

    private readonly List<string> callLog = new();

    /// <summary>The newest calls made, newest last, at most <see cref="CallLogLength"/> (the scenario driver and tests read it).</summary>
    public IReadOnlyList<string> CallLog => callLog;

    /// <summary>Every call made since the start, the dropped ones included.</summary>
    public long CallsMade { get; private set; }

    public void Call(string method, params string[] args)
    {
        if (callLog.Count == CallLogLength) callLog.RemoveAt(0);
        callLog.Add(args.Length == 0 ? method : $"{method}({string.Join(",", args)})");
        CallsMade++;
        try
        {
            Host.Call(method, args);
        }
        catch (Exception e)
        {
            scene.Log.Write($"host call {method} failed: {e.Message}");
        }
    }

    /// <summary>Queues a message for the object named <paramref name="target"/>; safe from any thread.</summary>
    public void Post(string target, string message, string argument = "")
    {
        lock (gate) inbox.Enqueue((target, message, argument));
    }

    internal void DeliverPending()
    {
        while (true)
        {
            (string Target, string Message, string Arg) m;
            lock (gate)
            {
                if (inbox.Count == 0) return;
                m = inbox.Dequeue();
            }
            var handlers = new List<IHostMessageHandler>();
            foreach (var r in scene.Roots) Collect(r, m.Target, handlers);
            foreach (var h in handlers) h.OnHostMessage(m.Message, m.Arg);
        }
    }

    private static void Collect(GameObject obj, string name, List<IHostMessageHandler> into)
    {
        if (obj.IsDestroyed) return;
        if (obj.name == name) obj.GetComponents(into);
        foreach (var c in obj.transform.Children) Collect(c.gameObject, name, into);
    }
}
