using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>How a tutorial step shows itself: a highlighted target, or a talk box with a Next button.</summary>
public enum GUIDE_TYPE
{
    CLICK = 0,
    TALK = 1,
}

/// <summary>The places where the tutorial starts again on its own, named in the "restart" cell of a step.</summary>
public enum GUIDE_UID
{
    BLOCK_GUIDE_21 = 0,
    BLOCK_GUIDE_22 = 1,
    BLOCK_GUIDE_23 = 2,
}

/// <summary>
/// One step of the tutorial. A change of step makes a fresh record, so its start function runs at most once per
/// record and a destroyed target simply counts as unbound.
/// </summary>
public sealed class GuideData
{
    /// <summary>The start function has done its work for this record.</summary>
    public bool startFunIsCall;

    public readonly int idGuide;

    /// <summary>The pointer frames (1 above, 2 below, 3 left, 4 right) shown around the highlight.</summary>
    public readonly string[] arrowsDir = [];

    /// <summary>The overlay stays closed while this step is current.</summary>
    public readonly bool hideGuide;

    Node? target;

    public GuideData(int guideId)
    {
        idGuide = guideId;
        if (GetConfig() is not { } row)
            return;
        var dirs = row.getField("arrowDir");
        arrowsDir = dirs.Length == 0 ? [] : dirs.Split(',');
        hideGuide = row.getField("hideMask") == "1";
    }

    /// <summary>The bound target; a target that has been destroyed or released counts as absent.</summary>
    public Node? targetObj
    {
        get => target is { IsDestroyed: false } ? target : null;
        set => target = value;
    }

    /// <summary>The step's row of "guide_config", or none.</summary>
    public ConfigData? GetConfig() => ConfigManager.GetConfig(ConfigList.guide_config)?.findByKey(Inv.Str(idGuide));

    /// <summary>The "guideType" cell as a number; 0 without a row or a number.</summary>
    public GUIDE_TYPE GetGuideType() => (GUIDE_TYPE)Inv.Int(GetConfig()?.getField("guideType"));

    /// <summary>Finishes this step, with its finish function when asked.</summary>
    public void Complete(bool doFinishFunc)
    {
        if (doFinishFunc)
            GuideFun.FinishFun(this);
        GuideManager.Inst.CompleteGuide(idGuide);
    }

    public override string ToString() => "guide " + Inv.Str(idGuide);
}
