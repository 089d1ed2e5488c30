using Marrowvale.Engine.Hosting;

namespace Marrowvale.Tests;

/// <summary>Records the host calls as "method(arg,...)".</summary>
sealed class HostRecorder : IHostApplication
{
    public readonly List<string> Calls = [];

    /// <summary>Runs at each call of a host method, as the host would act on it.</summary>
    public Action<string, string[]>? OnCall;

    public void CallStatic(string className, string methodName, string[] args)
    {
        Calls.Add($"{methodName}({string.Join(",", args)})");
        OnCall?.Invoke(methodName, args);
    }

    public void CallOnStaticField(string className, string fieldName, string methodName) =>
        Calls.Add($"{fieldName}.{methodName}()");
}
