/*
 * Drains the host's queue of answers once per frame and dispatches each by name through a table to
 * SdkInterface, with product ids translated to a PayType first.
 */
namespace Orbfall.Game;

/// <summary>Collects the host's answers every frame and passes them on to <see cref="SdkInterface"/>.</summary>
internal sealed class AdSDKListener : Component, IUpdatable
{
    /// <summary>
    /// Keys are matched exactly, case included. OnGamePause and OnGameResume have empty handlers so
    /// that they are not logged as unknown answers.
    /// </summary>
    private static readonly Dictionary<string, Action<string>> Handlers = new()
    {
        ["OnPayOver"] = _onPayOver,
        ["OnPlayVideo"] = SdkInterface.OnVideoAdPlay,
        ["OnVideoAdCancel"] = _ => SdkInterface.OnVideoAdCancel(),
        ["OnPlayVideoOver"] = _ => SdkInterface.OnVideoAdOver(),
        ["OnPlayInsertAd"] = _ => SdkInterface.OnPlayInsertAdOver(),
        ["OnGamePause"] = _ => { },
        ["OnGameResume"] = _ => { },
        ["OnGetIapJson"] = SdkInterface.OnGetIapJson,
    };

    public void Update()
    {
        var host = Run.Find<IHost>();
        // Empties the queue within one frame, oldest answer first; without a host the loop is
        // skipped.
        while (host is not null && host.TryTakeAnswer(out var answer))
        {
            if (Handlers.TryGetValue(answer.Name, out var handler))
                handler(answer.Text);
            else
                ZLog.e("AdSDKListener.Update failed, unknown answer {0}", answer.Name);
        }
    }

    private static void _onPayOver(string productId)
    {
        var type = Utils.ProductId2PayType(productId);
        if (type == PayType.None)
            ZLog.e("AdSDKListener.OnPayOver failed, invalid productId {0}", productId);
        else
            SdkInterface.OnPaySuccess(type);
    }
}
