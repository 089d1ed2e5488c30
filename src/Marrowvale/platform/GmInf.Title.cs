using Marrowvale;

namespace Corvane;

public sealed partial class GmInf
{
    partial void RefreshTitleProduct() => PanelLogin.inst?.updateProduct();

    /// <summary>
    /// Keeps the player's ids for this run and sends the login with the device's model, brand and system version.
    /// Nothing waits for the answer, which is taken in when it comes.
    /// </summary>
    public void doLogin(string uid, string sid)
    {
        NATIVE_CONFIG.uid = uid;
        NATIVE_CONFIG.sid = sid;
        NetUtils.Inst.sendHTTPRequest(
            LOGIN_CODE,
            new()
            {
                ["model"] = NATIVE_CONFIG.model,
                ["brand"] = NATIVE_CONFIG.brand,
                ["sysVersion"] = NATIVE_CONFIG.sysVersion,
            },
            OnLoginAnswer
        );
    }
}
