/*
 * Produces the run's GameSettings from one JSON file. Load chooses the file and reads it, and
 * Parse starts from a fresh object holding the built-in defaults and overwrites what the file
 * supplies, through JsonSettingsReader. ReadTuning fills the simulated networks' section, and
 * CheckUnits looks over the finished ad unit identifiers. Complaints go into the caller's list in
 * the order they are found, and SettingsPlatform.Create logs them afterwards.
 */
using System.Text.Json;
using SkylineWarden.Platform.Ads;

namespace SkylineWarden.Platform.Settings;

/// <summary>
/// Loads <c>settings.json</c>: the user's copy if there is one, else the one shipped beside the game.
/// A missing or malformed file, or a bad value, is reported and the built-in default used; loading never throws.
/// </summary>
public static class SettingsFile
{
    /// <summary>
    /// The chosen file is used alone, with no merging. A key absent from the user's copy takes the
    /// built-in default, not the shipped file's value, and a user's copy that exists but cannot be
    /// read or parsed does not fall back to the shipped one.
    /// </summary>
    public static GameSettings Load(string shippedPath, string? userPath, List<string> problems)
    {
        if (userPath != null && Directory.Exists(userPath)) problems.Add($"Settings: '{userPath}' is a folder, not a file; it is left alone and the shipped settings are used.");
        // File.Exists is false for a folder, so the folder reported above leads to the shipped
        // path here.
        var path = userPath != null && File.Exists(userPath) ? userPath : shippedPath;
        if (Directory.Exists(path))
        {
            problems.Add($"Settings: '{path}' is a folder, not a file; the built-in defaults are used.");
            return new GameSettings();
        }
        if (!File.Exists(path))
        {
            problems.Add($"Settings: no file at '{path}'; the built-in defaults are used.");
            return new GameSettings();
        }
        // The checks above do not guarantee the read: the file may be locked, denied or removed in
        // between. Malformed JSON is not caught here, since Parse handles it itself.
        try
        {
            return Parse(File.ReadAllText(path), path, problems);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"Settings: '{path}' could not be read ({e.Message}); the built-in defaults are used.");
            return new GameSettings();
        }
    }

    /// <summary>
    /// Each read passes the property's current value as its fallback, so an absent or bad member
    /// leaves the default standing while the rest of the file still applies. The source is only
    /// used to name the file in complaints.
    /// </summary>
    public static GameSettings Parse(string json, string source, List<string> problems)
    {
        var s = new GameSettings();
        JsonDocument doc;
        try
        {
            // Comments and trailing commas are tolerated, which strict JSON would refuse, so the
            // file can be annotated by hand.
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            problems.Add($"Settings: '{source}' is malformed ({e.Message}); the built-in defaults are used.");
            return s;
        }
        // The elements read below are views into the document, so every read has to happen before
        // it is disposed. What is stored in the settings are plain strings and numbers that
        // outlive it.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"Settings: '{source}' is not a JSON object; the built-in defaults are used.");
                return s;
            }
            var r = new JsonSettingsReader(source, problems);
            if (r.TryObject(root, "mediation", out var m))
            {
                s.MediationSdkKey = r.Text(m, "sdkKey", s.MediationSdkKey);
                s.MediationPlatformName = r.Text(m, "mediationPlatformName", s.MediationPlatformName);
                s.AdPlatformName = r.Text(m, "adPlatformName", s.AdPlatformName);
                s.ShowBanner2 = r.Flag(m, "showBanner2", s.ShowBanner2);
                // The units sit inside the mediation section, so without a valid "mediation"
                // object they are not looked at and keep their defaults.
                if (r.TryObject(m, "units", out var u))
                {
                    s.BannerUnitId = r.Text(u, "banner", s.BannerUnitId);
                    s.BannerUnitId2 = r.Text(u, "banner2", s.BannerUnitId2);
                    s.MRecUnitId = r.Text(u, "mediumRectangle", s.MRecUnitId);
                    s.InterstitialUnitId = r.Text(u, "interstitial", s.InterstitialUnitId);
                    s.RewardedInterstitialUnitId = r.Text(u, "rewardedInterstitial", s.RewardedInterstitialUnitId);
                    s.RewardedVideoUnitId = r.Text(u, "rewardedVideo", s.RewardedVideoUnitId);
                    s.MediationAppOpenUnitId = r.Text(u, "appOpen", s.MediationAppOpenUnitId);
                }
            }
            if (r.TryObject(root, "attribution", out var a)) s.AttributionAppKey = r.Text(a, "appKey", s.AttributionAppKey);
            if (r.TryObject(root, "appOpen", out var ao)) s.AppOpenUnitId = r.Text(ao, "unitId", s.AppOpenUnitId);
            if (r.TryObject(root, "network", out var n)) s.Offline = r.Flag(n, "offline", s.Offline);
            if (r.TryObject(root, "web", out var w))
            {
                s.RatingPageUrl = r.Text(w, "ratingPage", s.RatingPageUrl);
                s.DeveloperPageUrl = r.Text(w, "developerPage", s.DeveloperPageUrl);
                s.PrivacyPageUrl = r.Text(w, "privacyPage", s.PrivacyPageUrl);
            }
            // StandIns is already filled with defaults and is changed in place. A seed given to
            // SettingsPlatform.Create replaces the one read here after loading.
            if (r.TryObject(root, "standIns", out var t)) ReadTuning(r, t, s.StandIns);
            // A scale of 0.1 is below the minimum of 0.25, so it is reported and the default of 1
            // stays; it is not raised to 0.25.
            if (r.TryObject(root, "graphics", out var g)) s.RenderScale = (float)r.Number(g, "renderScale", s.RenderScale, GameSettings.MinRenderScale, 1);
            // Comes last because it judges the final identifiers, including defaults the file did
            // not replace. A file that sets only "banner" to banner 2's default identifier is
            // therefore reported as a clash.
            CheckUnits(s, source, problems);
        }
        return s;
    }

    /// <summary>
    /// Shares and times are limited by the bounds passed to Number. The float properties go through
    /// double and back without loss, so an untouched default stays exactly the same.
    /// </summary>
    private static void ReadTuning(JsonSettingsReader r, JsonElement t, AdStandInTuning x)
    {
        x.FillRate = r.Number(t, "fillRate", x.FillRate, 0, 1);
        x.DisplayFailureRate = r.Number(t, "displayFailureRate", x.DisplayFailureRate, 0, 1);
        x.LoadLatencyMin = (float)r.Number(t, "loadLatencyMin", x.LoadLatencyMin, 0, 60);
        x.LoadLatencyMax = (float)r.Number(t, "loadLatencyMax", x.LoadLatencyMax, 0, 60);
        // Keeps the range in order without a complaint. With loadLatencyMin at 3 and no
        // loadLatencyMax, the default maximum of 1.5 is raised to 3.
        if (x.LoadLatencyMax < x.LoadLatencyMin) x.LoadLatencyMax = x.LoadLatencyMin;
        x.BannerRefreshSeconds = (float)r.Number(t, "bannerRefreshSeconds", x.BannerRefreshSeconds, 0, 3600);
        x.BannerRevenue = r.Number(t, "bannerRevenue", x.BannerRevenue, 0, 1000);
        x.MRecRevenue = r.Number(t, "mediumRectangleRevenue", x.MRecRevenue, 0, 1000);
        x.InterstitialRevenue = r.Number(t, "interstitialRevenue", x.InterstitialRevenue, 0, 1000);
        x.RewardedRevenue = r.Number(t, "rewardedRevenue", x.RewardedRevenue, 0, 1000);
        x.InterstitialSeconds = (float)r.Number(t, "interstitialSeconds", x.InterstitialSeconds, 0, 600);
        x.InterstitialCloseAfter = (float)r.Number(t, "interstitialCloseAfter", x.InterstitialCloseAfter, 0, 600);
        x.RewardedSeconds = (float)r.Number(t, "rewardedSeconds", x.RewardedSeconds, 0, 600);
        x.AppOpenSeconds = (float)r.Number(t, "appOpenSeconds", x.AppOpenSeconds, 0, 600);
        x.AppOpenCloseAfter = (float)r.Number(t, "appOpenCloseAfter", x.AppOpenCloseAfter, 0, 600);
        x.Seed = r.Integer(t, "seed", x.Seed);
        // The fallback is the current value's own name, so an absent member parses back to the
        // same value.
        var geo = r.Text(t, "consentGeography", x.ConsentGeography.ToString());
        // Enum.TryParse also accepts numeric text, hence the tests for a defined value and a
        // leading digit: "1" is reported even if it matches a member. An empty text fails TryParse
        // first, so the index into the trimmed text is not reached.
        if (Enum.TryParse<ConsentGeography>(geo, ignoreCase: true, out var g) && Enum.IsDefined(g) && !char.IsDigit(geo.Trim()[0])) x.ConsentGeography = g;
        else r.Problem("consentGeography", "unknown, gdpr or other");
    }

    /// <summary>
    /// Only reports; no identifier is changed or removed. The app-open SDK's own unit is not among
    /// those compared.
    /// </summary>
    private static void CheckUnits(GameSettings s, string source, List<string> problems)
    {
        string[] units = { s.BannerUnitId, s.BannerUnitId2, s.MRecUnitId, s.InterstitialUnitId, s.RewardedInterstitialUnitId, s.RewardedVideoUnitId, s.MediationAppOpenUnitId };
        for (var i = 0; i < units.Length; i++)
        {
            if (string.IsNullOrWhiteSpace(units[i])) problems.Add($"Settings: an ad unit identifier in '{source}' is empty; that placement will not load.");
            // Comparing only with earlier entries reports each pair once: two equal units give one
            // complaint, three give three. Empty identifiers are left out here, having been
            // reported above.
            for (var j = 0; j < i; j++)
            {
                if (units[i] == units[j] && !string.IsNullOrEmpty(units[i])) problems.Add($"Settings: two ad units in '{source}' share the identifier '{units[i]}'.");
            }
        }
    }
}
