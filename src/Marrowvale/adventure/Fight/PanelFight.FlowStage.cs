using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// The parts of the screen that only the area flow uses.
public sealed partial class PanelFight
{
    /// <summary>The seal statue's stage and its armature.</summary>
    public Node? fengyinRoot;
    public Armature? fengyin;

    /// <summary>The box stage and its two boxes: the chapter's gift box and the plain one.</summary>
    public Node? bigBox;
    public Armature? bigBoxArmature;
    public Armature? smallBoxArmature;

    void FindFlowNodes()
    {
        // The closing curtain is the screen's own child; one inside the intro curtain would vanish with it.
        curtainNode = Node.FindDeep("curtainNode");
        curtainImage = Node.Find("curtainImage")?.GetComponent<Image>() ?? curtainImage;
        fengyinRoot = Node.FindDeep("fengyinRoot");
        fengyin = fengyinRoot?.FindDeep("fengyin")?.GetComponent<Armature>();
        bigBox = Node.FindDeep("bigBox");
        bigBoxArmature = bigBox?.FindDeep("bigbox")?.GetComponent<Armature>();
        smallBoxArmature = bigBox?.FindDeep("treasurebox")?.GetComponent<Armature>();
    }
}
