namespace Wordloom.Engine.Content;

/// <summary>Loads JSON assets by resource path from the content root.</summary>
public static class Resources
{
    /// <summary>Folder that holds the content; the host sets it at start-up.</summary>
    public static string ContentRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Loads <c>content/&lt;path&gt;.json</c> as <typeparamref name="T"/>; null when there is no asset,
    /// when the path would leave the content root, or when the asset cannot be read as a T.
    /// </summary>
    public static T? Load<T>(string path) where T : class => ResourceLoader.Load<T>(ContentRoot, path);
}
