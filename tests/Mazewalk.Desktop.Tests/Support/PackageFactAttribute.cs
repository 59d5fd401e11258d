namespace Mazewalk.Desktop.Tests.Support;

/// <summary>
/// A test of the players' packages made by tools/package.sh. Making them takes a minute or two, so the
/// tests run where MAZEWALK_PACKAGES names the folder they were made in (.ci/run does so after the
/// other tests) and are skipped, visibly, elsewhere.
/// </summary>
public sealed class PackageFactAttribute : FactAttribute
{
    public const string Variable = "MAZEWALK_PACKAGES";

    public PackageFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
            Skip = $"Set {Variable} to the folder of tools/package.sh's packages to test them.";
    }

    /// <summary>The one package in the folder whose name ends so ("-linux-x64.tar.gz").</summary>
    public static string Package(string ending)
    {
        var folder = Environment.GetEnvironmentVariable(Variable)!;
        var found = Directory.GetFiles(folder, "Mazewalk-*" + ending);
        Assert.True(found.Length == 1, $"{folder} should hold one Mazewalk-*{ending}, not {found.Length}: run tools/package.sh {folder}.");
        return found[0];
    }
}
