using Marrowvale;

namespace Corvane;

public sealed partial class GmInf
{
    partial void RefreshTitleProduct() => PanelLogin.inst?.updateProduct();
}
