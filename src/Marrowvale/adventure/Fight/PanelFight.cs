using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Animation;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The battle screen of one adventure area. Its flags are the only guards between the sequences that overlap on it
/// (grid taps, block events, fights, the way home): the step that starts a sequence sets its flag and the step that
/// ends it clears it. Sequences are chained through the battle log (<see cref="AddMsg"/>), whose pump also releases
/// the input blocker once every queued line has been shown.
/// </summary>
public sealed partial class PanelFight : UIBase
{
    public const string Path = "Prefabs/PanelFight";

    /// <summary>The price factor handed to the in-adventure event panel.</summary>
    public const float DISCOUNT = 0.7f;

    sealed class Statics
    {
        public PanelFight? Inst;
        public bool ShowAd;
        public readonly Dictionary<BuildingType, int> SellerDict = [];
        public Func<bool> NeedToDoGuide = () => GuideManager.Exists && GuideManager.Inst.NeedToDoGuide();
        public Action HideGuide = () =>
        {
            if (GuideManager.Exists)
                GuideManager.Inst.HideGuide();
        };
        public Func<bool> FollowerTakenAlong = () => PanelMain.lingSuicong;
        public Func<bool> PriestTakenAlong = () => PanelMain.lingMushi;
    }

    static Statics S => World.State<Statics>();

    /// <summary>The battle screen last set up; it keeps pointing to a closed screen until the next one is set up.</summary>
    public static PanelFight? Inst
    {
        get => S.Inst;
        private set => S.Inst = value;
    }

    /// <summary>The death's coin loss is waived for the current area; every new screen clears it.</summary>
    public static ref bool showAd => ref S.ShowAd;

    /// <summary>The state of each wandering seller met in this area; every new screen empties it.</summary>
    public static Dictionary<BuildingType, int> sellerDict => S.SellerDict;

    // ----- records and identity -----

    /// <summary>The hero record, taken at set-up.</summary>
    public PlayerData? playerData;

    /// <summary>The monster on the screen; none between fights.</summary>
    public MonsterData? monsterData;

    public int currentChapId;
    public int currentAreaNum;

    // ----- flags and counters -----

    /// <summary>The screen accepts the next block event; cleared while one runs.</summary>
    public bool canOpenNextGrid = true;

    /// <summary>A blow exchange runs; the attack button is ignored.</summary>
    public bool fighting;

    /// <summary>A monster is on the screen; block taps and the back button are ignored.</summary>
    public bool battling;

    /// <summary>The current monster struck first (it was hidden).</summary>
    public bool startAttack;

    /// <summary>Monster turns taken in the current fight; 0 for the opening turn.</summary>
    public int startIndex;

    /// <summary>Uses of the HP-recovery item in the current fight.</summary>
    public int useAddHPTime;

    /// <summary>Poison killed the hero in this turn.</summary>
    public bool poisonHeroIsDead;

    /// <summary>The hero walks; while set, the road scrolls.</summary>
    public bool heroMoving;

    /// <summary>A wandering figure walks in or out; the grid ignores taps.</summary>
    public bool movingNPC;

    /// <summary>A key flies to the door; the grid ignores taps.</summary>
    public bool flyingKey;

    /// <summary>The box figure on the screen; while there is one, the grid ignores taps.</summary>
    public Armature? boxArmature;

    /// <summary>False while the all-blocks-cleared reward shows; the grid ignores taps meanwhile.</summary>
    public bool showingClearAllBlockFinish = true;

    public bool showingClearAllBlock;
    public bool isBoxReward;

    /// <summary>The way home has begun: the action buttons are ignored and the input blocker stays on.</summary>
    public bool backingToHome;

    /// <summary>The priest or the follower has been sent home in this area.</summary>
    public bool isMushiBack;
    public bool isSuicongBack;

    /// <summary>Alternates the two HP-pickup icons.</summary>
    public int hpIconIndex;

    /// <summary>The weapon whose picture is in the hero's hand; -1 before the first dressing.</summary>
    public int oldWeapon = -1;

    /// <summary>Unix seconds at which the screen was made; the next area renews it.</summary>
    public int enterTime;

    /// <summary>The hero's standing place, taken when the hero walks in.</summary>
    public Vector2 heroInitPos;

    /// <summary>The base sorting order that brings the striking side to the front.</summary>
    public int attackZorder = 15;

    // ----- screen parts -----

    public Label? msgText;
    public Node? monsterIcon;
    public Label? monsterIconText;
    public Node? hpIcon;
    public Node? hpIcon_2;
    public Label? hpIconText;
    public Label? hpIconText_2;
    public Image? monsterRes;
    public Image? monsterShow;
    public Animator? monsterAnimator;
    public Slider? monsterSlider;
    public Node? buffIconList;
    public Node? npcRect;

    /// <summary>A wandering figure to remove when the next event starts.</summary>
    public Node? removeObj;

    public Node? curtainNode;
    public Image? curtainImage;
    public Node? weapon_tip;
    public Node? shield_tip;
    public Node? weapon_tip_text;
    public Node? shield_tip_text;
    public Image?[] fightFrames = new Image?[5];
    public Image?[] topFrames = new Image?[3];
    public Node? backHomeRedball;
    public Image? mapRoad;
    public Image? mapRoadB;
    public Node? roadRoot;
    public Node? heroRoot;
    public Node? monsterRoot;
    public Node? body;
    public Mushi? mushi;
    public Suicong? suicong;

    // ----- armatures -----

    public Armature? currentHero;

    /// <summary>A monster armature; monsters are pictures, so nothing sets it and its calls do nothing.</summary>
    public Armature? currentMonser;

    public Armature? blast;
    public Armature? monsterskill;
    public Armature? ues_item;
    public Armature? hitHero;
    public Armature? healing;
    public Armature? hitMonster;
    public Armature? smoke;
    public Armature? effect_dead;

    public override EnumUIType GetUIType() => EnumUIType.PanelFight;

    /// <summary>The hero's name in the battle log.</summary>
    public static string GetHeroName() => "<color=#fb5a9e>" + Lang.Text("你") + "</color>";

    /// <summary>The placement of a weapon picture on a weapon slot, in canvas units.</summary>
    public static Vector2 GetOffset(int id) => Figures.WeaponOffset(id);
}
