using System.Reflection;
using Xunit.v3;

[assembly: Jex.Testing.KeepsPicturesOfFailures]

namespace Jex.Testing;

/// <summary>Keeps the pictures that a failed test read last and names their files in its failure.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
internal sealed class KeepsPicturesOfFailuresAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest, IXunitTest test) =>
        PicturesRead.Begin(FileName(methodUnderTest, test.TestDisplayName));

    public override void After(MethodInfo methodUnderTest, IXunitTest test)
    {
        if (TestContext.Current.TestState?.Result != TestResult.Failed)
        {
            PicturesRead.End();
            return;
        }

        var kept = PicturesRead.Keep();
        PicturesRead.End();
        if (kept.Count > 0)
            throw new PicturesKeptException($"The pictures that the test read last, newest first: {string.Join(", ", kept)}");
    }

    // A theory's rows share the method's name, so each adds a hash of its arguments.
    private static string FileName(MethodInfo method, string display)
    {
        string name = $"{method.DeclaringType?.Name}.{method.Name}";
        int arguments = display.IndexOf('(', StringComparison.Ordinal);
        if (arguments < 0)
            return name;
        uint hash = display[arguments..].Aggregate(2166136261u, (sum, character) => (sum ^ character) * 16777619u);
        return $"{name}-{hash:x8}";
    }
}

/// <summary>Adds the kept pictures to a failed test's report.</summary>
internal sealed class PicturesKeptException(string message) : Exception(message);
