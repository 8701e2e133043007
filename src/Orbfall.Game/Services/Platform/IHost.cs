namespace Orbfall.Game;

/// <summary>
/// The native layer around the game: adverts, the store, device facts, attribution, rating and mail.
/// Its methods are called by name with text and integer arguments; <see cref="AdSDK"/> lists them all.
/// </summary>
internal interface IHost
{
    void Call(string method, object[] args);

    int CallInt(string method, object[] args);

    string CallString(string method, object[] args);

    /// <summary>Hands over the oldest waiting answer. The game asks every frame, so no answer arrives inside a call.</summary>
    bool TryTakeAnswer(out HostAnswer answer);
}

/// <summary>A message from the host, named after its handler in <see cref="AdSDKListener"/>.</summary>
internal readonly record struct HostAnswer(string Name, string Text = "");
