/*
 * Opens, tracks and closes panels by id, with one dictionary of registered nodes shared by all
 * paths. OpenUI checks the panel's config row, queues a request and starts AsyncLoadData, which
 * instantiates the prefab, sets up its UIBase and registers the node. Closing runs through
 * CloseUI, which asks the panel to release itself; the entry goes when the panel reports its
 * closing state to CloseUIHandle. Init must run before panels are opened, because it swaps in
 * empty collections without closing what was registered.
 */
using System.Collections;
using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// The panel manager: the one way to open a panel. It keeps the registry of open panels, at most one per id, and
/// creates a panel synchronously inside <see cref="OpenUI"/> through its pending-open list.
/// </summary>
public sealed class UIManager : SingletonMono<UIManager>
{
    /// <summary>One pending open request.</summary>
    public sealed record UIInfoData(EnumUIType UIType, string Path, object?[]? UIParams);

    Dictionary<EnumUIType, Node> dictOpenUIs = [];
    Stack<UIInfoData> stackOpenUIs = new();

    public override void Init()
    {
        dictOpenUIs = [];
        stackOpenUIs = new();
        ShowLog.Log("-------UIManager---Init-------");
    }

    public void OpenUI(EnumUIType uiType, params object?[]? uiParams)
    {
        var row = UIConfig.GetUIDataByType(uiType);
        if (row == null)
        {
            var name = Enum.IsDefined(uiType) ? uiType.ToString() : ((int)uiType).ToString(Inv.Culture);
            ShowLog.LogColor("------OpenUI-----error not panel id:" + name, ShowLog.ColorPurple);
            return;
        }
        // Runs before the check for an open panel, so an open, closable panel of this same id is
        // asked to close too. Panels whose row is not closable stay.
        if (row.closeOther)
            CloseUIAll(false);
        if (dictOpenUIs.TryGetValue(uiType, out var open) && Node.IsAlive(open))
        {
            // A live panel is only told to update; this call's uiParams are not handed to it.
            open.GetComponent<UIBase>()?.UpdateData();
            return;
        }
        stackOpenUIs.Push(new UIInfoData(uiType, PathDefines.UI_PANEL_PREFAB + row.panelName, uiParams));
        CoroutineInstance.Inst.StartTask(AsyncLoadData());
    }

    /// <summary>
    /// Arguments travel by position: desc is element 0, title 1, callBack 2, up to cancelBtnText at
    /// 6. An omitted callBack still fills its place with null, so reordering here shifts what the
    /// panel reads.
    /// </summary>
    public void ShowConfirm(
        string desc,
        string title = "",
        Action<int>? callBack = null,
        int hideBtnIndex = -1,
        string tipsImg = "",
        string sureBtnText = "",
        string cancelBtnText = ""
    ) => OpenUI(EnumUIType.PanelConfirm, desc, title, callBack, hideBtnIndex, tipsImg, sureBtnText, cancelBtnText);

    public void ShowEquipBacth(
        int id,
        bool isSell = false,
        Action<int>? callBack = null,
        float discount = 1.0f,
        int limitNum = 99,
        int price = -1,
        int resType = 1
    ) => OpenUI(EnumUIType.PanelBacthEquip, id, isSell, callBack, discount, limitNum, price, resType);

    public void ShowItemsBacth(
        int id,
        bool isSell = false,
        Action<int>? callBack = null,
        float discount = 1.0f,
        int limitNum = 99
    ) => OpenUI(EnumUIType.PanelBacthItems, id, isSell, callBack, discount, limitNum);

    /// <summary>Creates every pending panel, newest first, places it and registers it.</summary>
    public IEnumerator AsyncLoadData()
    {
        // The only yield comes after the loop, so a single step of the coroutine empties the
        // stack, including requests pushed meanwhile.
        while (stackOpenUIs.Count > 0)
        {
            var info = stackOpenUIs.Pop();
            // A panel without a template is dropped quietly.
            if (!Prefabs.Has(info.Path) || Prefabs.Instantiate(info.Path) is not { } obj)
                continue;
            var panel = obj.GetComponent<UIBase>();
            if (panel == null)
            {
                ShowLog.LogColor(info.UIType + "--------没有继承UIBase--------", ShowLog.ColorPurple);
                continue;
            }
            // Setup comes before registration, so code run by this call cannot yet get this node
            // from GetUIObject.
            panel.SetUIWhenOpening([info]);
            dictOpenUIs.TryAdd(info.UIType, obj);
        }
        yield return 0;
    }

    /// <summary>Closes the open panel of that id at once: no close effect, no close callback.</summary>
    public void CloseUI(EnumUIType closeUiType)
    {
        if (dictOpenUIs.TryGetValue(closeUiType, out var obj))
            CloseUI(closeUiType, obj);
    }

    public void CloseUI(EnumUIType uiType, Node? uiObj)
    {
        // A dead node has nothing to release, so only its entry is dropped.
        if (!Node.IsAlive(uiObj))
        {
            dictOpenUIs.Remove(uiType);
            return;
        }
        var panel = uiObj!.GetComponent<UIBase>();
        if (panel == null)
        {
            uiObj.Destroy();
            dictOpenUIs.Remove(uiType);
            return;
        }
        // Subscribed before Release, so that a state change raised inside Release is not missed.
        panel.StateChanged += CloseUIHandle;
        panel.Release();
    }

    public void CloseUIHandle(object sender, EnumObjectState newState, EnumObjectState oldState)
    {
        // Other state changes leave both the entry and the subscription in place until the closing
        // state arrives.
        if (newState != EnumObjectState.Closeing || sender is not UIBase panel)
            return;
        dictOpenUIs.Remove(panel.GetUIType());
        panel.StateChanged -= CloseUIHandle;
    }

    public void CloseUIAll(bool isForce = false)
    {
        // Works on a copy of the keys because closing changes the dictionary; each id is looked up
        // again since an earlier close may have removed it.
        foreach (var id in dictOpenUIs.Keys.ToArray())
        {
            if (!dictOpenUIs.TryGetValue(id, out var obj))
                continue;
            // An id without a config row counts as closable; isForce overrides a row that says
            // otherwise.
            if (isForce || (UIConfig.GetUIDataByType(id)?.closable ?? true))
                CloseUI(id, obj);
        }
    }

    /// <summary>
    /// Tests registration only, whereas GetUI also requires a live node.
    /// </summary>
    public bool hasOpen(EnumUIType uiType) => dictOpenUIs.ContainsKey(uiType);

    public Node? GetUIObject(EnumUIType uiType)
    {
        if (dictOpenUIs.TryGetValue(uiType, out var obj))
            return obj;
        ShowLog.Log("-------UIManager GetUIObject---dictOpenUIs TryGetValue Failure------uiType : " + uiType);
        return null;
    }

    public T? GetUI<T>(EnumUIType uiType)
        where T : class =>
        dictOpenUIs.TryGetValue(uiType, out var obj) && Node.IsAlive(obj) ? obj.GetComponent<T>() : null;

    /// <summary>Waits and then opens a panel; the caller starts it on a host of its choice.</summary>
    public IEnumerator CoroutineOpenUI(EnumUIType uiType, float delayTime, object?[]? uiParams)
    {
        yield return Wait.Seconds(delayTime);
        // The array is passed on as the parameter list itself, not nested as one element. Config
        // and open panels are checked only now, after the delay.
        OpenUI(uiType, uiParams);
    }

    /// <summary>Loads the panel's template into the resource cache without making a panel of it.</summary>
    public void PreloadUI(EnumUIType uiType)
    {
        var path = UIConfig.GetPrefabsPathByType(uiType);
        if (path.Length > 0)
            ResManager.Inst.Load(path);
    }

    public void PreloadUI(EnumUIType[] uiTypes)
    {
        foreach (var uiType in uiTypes)
            PreloadUI(uiType);
    }

    /// <summary>The ids open now.</summary>
    public IReadOnlyCollection<EnumUIType> OpenIds => dictOpenUIs.Keys;
}
