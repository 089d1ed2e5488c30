/*
 * Holds the run's settings in one Values object, which World.State supplies, and exposes its
 * fields as static ref properties, so that reading or assigning NATIVE_CONFIG.uid works on the
 * field itself. NetUtils.getHttpDic copies uid, sid, qd and clientVer from here into the requests
 * it fills in. NetData carries the outcome of such a request back to the caller's callback.
 */
using Marrowvale.Engine;

namespace Corvane;

/// <summary>The device, channel, login and server-configuration values of this run; none of them is saved.</summary>
public static class NATIVE_CONFIG
{
    public sealed class Values
    {
        public string uid = "0";
        public string sid = "1";
        public string qd = "loomstore";
        public string ver = "1.2.8";
        public string code = "0";
        public string clientVer = "1.2.8.0";
        public string model = "";
        public string brand = "";
        public string sysVersion = "";
        public bool isLogin;
        public string? userData;
        public int loginDay;
        public int serverTime;
        public int localTime;
        public int heartTime = 10;
        public int devTime = 30;
        public int loginTime;
        public bool isShowLog;
        public bool openRecharge;
        public string qq = "";
        public bool story1;
        public bool hideUid;
        public int adCount = 5;
    }

    /// <summary>
    /// Looked up on each access rather than cached in a static, so the values belong to the state
    /// World returns. The ref properties below need Values to keep plain fields, as C# cannot
    /// return a ref to a property.
    /// </summary>
    public static Values V => World.State<Values>();

    public static ref string uid => ref V.uid;
    public static ref string sid => ref V.sid;
    public static ref string qd => ref V.qd;
    public static ref string ver => ref V.ver;
    public static ref string code => ref V.code;
    public static ref string clientVer => ref V.clientVer;
    public static ref string model => ref V.model;
    public static ref string brand => ref V.brand;
    public static ref string sysVersion => ref V.sysVersion;
    public static ref bool isLogin => ref V.isLogin;
    public static ref string? userData => ref V.userData;
    public static ref int loginDay => ref V.loginDay;
    public static ref int serverTime => ref V.serverTime;
    public static ref int localTime => ref V.localTime;
    public static ref int heartTime => ref V.heartTime;
    public static ref int devTime => ref V.devTime;
    public static ref int loginTime => ref V.loginTime;
    public static ref bool isShowLog => ref V.isShowLog;
    public static ref bool openRecharge => ref V.openRecharge;
    public static ref string qq => ref V.qq;
    public static ref bool story1 => ref V.story1;
    public static ref bool hideUid => ref V.hideUid;
    public static ref int adCount => ref V.adCount;
}

/// <summary>The answer to a server request.</summary>
public sealed class NetData
{
    /// <summary>0 when an answer was received or the exchange was attempted, 1 for a failure, 2 for an HTTP error status.</summary>
    public int status;
    /// <summary>
    /// Empty after a failure, even when sendHTTPRequest reports status 0 for a failed exchange, so
    /// status alone does not prove an answer came.
    /// </summary>
    public string text = "";
    /// <summary>
    /// Set only by the form post on a 200 answer; null otherwise.
    /// </summary>
    public byte[]? data;
}
