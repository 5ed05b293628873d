using System.Diagnostics.Tracing;

namespace Tarrowdeep.Bench;

/// <summary>
/// Lists the methods the runtime compiles while a route runs, with the frame each came in: in a build compiled
/// ahead, every one of them is a method that image left out and that the frame waits for.
/// </summary>
internal sealed class LateCompiles : EventListener
{
    private const EventKeywords JitKeyword = (EventKeywords)0x10;
    private const int MethodLoadVerboseEvent = 143;

    private readonly List<(int Frame, string Method)> _methods = new();
    private readonly Func<int> _frame;
    private bool _listening;

    public LateCompiles(Func<int> frame)
    {
        _frame = frame;
        _listening = true;
    }

    public IReadOnlyList<(int Frame, string Method)> Methods
    {
        get
        {
            lock (_methods) return _methods.ToArray();
        }
    }

    public void Stop() => _listening = false;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, JitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_listening || e.EventId != MethodLoadVerboseEvent || e.Payload == null || e.PayloadNames == null) return;
        var ns = e.Payload[e.PayloadNames.IndexOf("MethodNamespace")] as string;
        var name = e.Payload[e.PayloadNames.IndexOf("MethodName")] as string;
        var flags = Convert.ToInt32(e.Payload[e.PayloadNames.IndexOf("MethodFlags")]);
        lock (_methods) _methods.Add((_frame(), $"{ns}.{name} (flags {flags:x})"));
    }
}
