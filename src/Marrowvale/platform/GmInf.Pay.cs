using Marrowvale;

namespace Corvane;

public sealed partial class GmInf
{
    /// <summary>The order handed to the host last; the host's answer is matched against it.</summary>
    public string? payOrderId;

    public string? payCode;

    /// <summary>
    /// Stores the order as the pending one and has it paid: the host application takes the payment where there is
    /// one; without a host (the desktop) the order counts as paid at once. Reports no failure itself.
    /// </summary>
    public void pay(string orderId, string payCode, string productName, string price)
    {
        payOrderId = orderId;
        this.payCode = payCode;
        if (Platforms.isAndroid())
            Platforms.CallJava("pay", orderId, payCode, productName, price);
        else if (!Platforms.isIos())
            GlobalManager.Inst.payCallBack(PayResultType.SUCC, null, payCode);
    }
}
