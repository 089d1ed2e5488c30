using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>Three test buttons of the event bus; the game's own flow does not use them.</summary>
public sealed class EventTest : Component
{
    public void btnClick1()
    {
        World.LogSink("----------btn1---Click---------");
        new Event1
        {
            t1 = 1,
            t2 = 2,
            s1 = "123",
        }.Send();
        UIManager.Inst.OpenUI(EnumUIType.PanelMain);
    }

    public void btnClick2()
    {
        World.LogSink("----------btn2---Click---------");
        EventData.CreateEvent(EventID.EVENT_2, []).Send();
    }

    public void btnClick3()
    {
        World.LogSink("----------btn3---Click---------");
        SceneLoadManager.LoadScene(Scenes.SCENE_MAIN, null);
    }
}
