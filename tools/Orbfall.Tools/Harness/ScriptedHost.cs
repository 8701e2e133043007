using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>A host that records every call and answers only what it is told to. Answers arrive with the next frame.</summary>
internal sealed class ScriptedHost : IHost
{
    private readonly Queue<HostAnswer> _answers = [];

    public List<HostCall> Calls { get; } = [];

    /// <summary>What calls return, by method name: an integer or a text. Others return 0 or the empty text.</summary>
    public Dictionary<string, object> Results { get; } = [];

    /// <summary>The tokens of the attribution events sent so far.</summary>
    public IEnumerable<string> AttributionEvents => CallsTo("SetAttributionEvent").Select(args => (string)args[0]);

    /// <summary>The arguments of each call to a method.</summary>
    public IEnumerable<object[]> CallsTo(string method) => Calls.Where(call => call.Method == method).Select(call => call.Args);

    public void Answer(string name, string text = "") => _answers.Enqueue(new HostAnswer(name, text));

    /// <summary>Confirms the purchase that the game asked for last.</summary>
    public void CompletePurchase() => Answer("OnPayOver", (string)CallsTo("BuyCoins").Last()[0]);

    /// <summary>Plays the requested video to its end.</summary>
    public void FinishVideo()
    {
        Answer("OnPlayVideo", "scripted");
        Answer("OnPlayVideoOver");
    }

    /// <summary>Starts the requested video and closes it early.</summary>
    public void CancelVideo()
    {
        Answer("OnPlayVideo", "scripted");
        Answer("OnVideoAdCancel");
    }

    public void Call(string method, object[] args) => Calls.Add(new HostCall(method, args));

    public int CallInt(string method, object[] args) => _answer(method, args, 0);

    public string CallString(string method, object[] args) => _answer(method, args, "");

    public bool TryTakeAnswer(out HostAnswer answer) => _answers.TryDequeue(out answer);

    private T _answer<T>(string method, object[] args, T fallback)
    {
        Call(method, args);
        return Results.TryGetValue(method, out var result) ? (T)result : fallback;
    }
}

/// <summary>One call that the game made to its host.</summary>
internal sealed record HostCall(string Method, object[] Args);
