using System.Collections;
using Marrowvale.Engine;
using Marrowvale.Engine.Hosting;
using Marrowvale.Engine.UI;

namespace Corvane;

/// <summary>
/// A development check of the bridge to the host's main activity, for a test scene: 3 s after it starts it takes the
/// activity class, 2 s later it calls the class's test method and 1 s after that the test method of the activity's
/// instance. Its two tap handlers make the same two calls; the host's test message is shown on its label.
/// </summary>
public sealed class TestSDK : Component, IHostMessageReceiver
{
    public const string ActivityClass = "com.tallowfinch.marrowvale.MainActivity";
    public const string StaticTest = "testStatic";
    public const string InstanceTest = "testInstance";
    public const string TestMessage = "onTestMessage";

    /// <summary>Where the host's test message is shown.</summary>
    public Label? label;

    bool bound;

    static IHostApplication? Host => World.Current.Service<IHostApplication>();

    protected override void Start() => StartTask(Run());

    IEnumerator Run()
    {
        yield return Wait.Seconds(3);
        bound = Host != null;
        yield return Wait.Seconds(2);
        CallStatic();
        yield return Wait.Seconds(1);
        CallInstance();
    }

    public void OnBtnClick() => CallStatic();

    public void OnBtnClick666() => CallInstance();

    void CallStatic()
    {
        if (bound)
            Host?.CallStatic(ActivityClass, StaticTest, []);
    }

    void CallInstance()
    {
        if (bound)
            Host?.CallOnStaticField(ActivityClass, "instance", InstanceTest);
    }

    public bool OnHostMessage(string method, string argument)
    {
        if (method != TestMessage)
            return false;
        if (label != null)
            label.Text = argument;
        return true;
    }
}
