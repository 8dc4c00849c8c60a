namespace Wordloom.Scenes.Landscapes;

/// <summary>Which landscape a group's levels are played in: each run of groups has its own, then they come round again.</summary>
public static class SceneryPlan
{
    /// <summary>How many groups in a row share a landscape.</summary>
    public const int GroupsPerRun = 3;

    private static readonly SceneryKind[] Order = Enum.GetValues<SceneryKind>();

    /// <summary>The landscape of group <paramref name="group"/> (1 the first; anything below counts as 1).</summary>
    public static SceneryKind KindFor(int group) => Order[((Math.Max(group, 1) - 1) / GroupsPerRun) % Order.Length];
}
