namespace Quorvane.Game;

/// <summary>
/// The box game's configuration, in one place. The digest texts must stay the same in every version that is
/// to read another's saves; the two page addresses are opened only through the engine's http(s) opener.
/// </summary>
public static class MxSettings
{
    /// <summary>Mixed into every digest of the guarded store.</summary>
    public static string PrivateKey { get; set; } = "QvPlayhouseBx";

    /// <summary>One of these, picked at random on each write, is mixed in too; its index is stored beside the value.</summary>
    public static IReadOnlyList<string> MixingKeys { get; set; } =
        ["seaGull01", "woodCrate", "paperBox7", "stoneWall", "redBalloo"];

    /// <summary>The store page the rate button opens; as shipped a placeholder, which the opener refuses.</summary>
    public static string StorePageUrl { get; set; } = "TODO: your app in app store url here.";

    /// <summary>The social page the like button opens; as shipped a placeholder, which the opener refuses.</summary>
    public static string SocialPageUrl { get; set; } = "TODO: your app in facebook url here.";
}
