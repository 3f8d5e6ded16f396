/*
 * Picks a loading tip by screen number; MenuScreen.Create passes the same pattern number that lays
 * out its skyline.
 */
namespace SkylineWarden.Game.Scenes.MenuKit;

/// <summary>The lines shown beside a loading bar; each screen shows one, always the same.</summary>
public static class LoadingTips
{
    /// <summary>
    /// Position decides which screen gets which line, so inserting or removing an entry shifts the
    /// choice for other screens.
    /// </summary>
    private static readonly string[] Tips =
    {
        "Fly above the traffic to reach a checkpoint first.",
        "The eye laser finds the nearest target by itself.",
        "Throw the shield with the right hand, the hammer with the left.",
        "Hold the button to defuse a bomb before its timer runs out.",
        "Enemies that are hit start to chase you: keep moving.",
        "Carry injured people to safety without dropping them.",
        "Some vehicles wait behind an ad; free ones are yours to take.",
        "Return to the home base to leave a vehicle in one step.",
        "Every hero fights the same way; pick the one you like.",
        "Bike stunts and boosts work best on the open road.",
        "Missions come one after another; the city never sleeps.",
        "Your unlocked heroes stay unlocked.",
    };

    /// <summary>
    /// The second remainder keeps negative numbers in range: with 12 tips, 14 gives index 2, and -1
    /// gives -1 + 12 = 11.
    /// </summary>
    public static string For(int screen) => Tips[(screen % Tips.Length + Tips.Length) % Tips.Length];
}
