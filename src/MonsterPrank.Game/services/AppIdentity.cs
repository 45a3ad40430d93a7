/// <summary>Who the app is to the phone: its package identifier and the product name a person sees.</summary>
public static class AppIdentity
{
    /// <summary>The app's package identifier.</summary>
    public const string PackageIdentifier = "example.monsterprank.app";

    /// <summary>The app's product name.</summary>
    public const string ProductName = "Monster Prank";
}
