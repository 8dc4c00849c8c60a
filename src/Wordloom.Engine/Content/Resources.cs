namespace Wordloom.Engine.Content;

/// <summary>Loads JSON assets by resource path from the content root.</summary>
public static class Resources
{
    /// <summary>Folder that holds the content; the host sets it at start-up.</summary>
    public static string ContentRoot
    {
        get => contentRoot;
        set
        {
            contentRoot = value;
            Generation++;
        }
    }

    /// <summary>
    /// Changes whenever what was read from the content may no longer hold: the root was set (even to a
    /// folder used before, whose files may have changed since) or the engine was reset. Anything derived
    /// from the content and kept between calls is kept only for one generation.
    /// </summary>
    public static int Generation { get; private set; }

    private static string contentRoot = DefaultContentRoot;

    /// <summary>The content folder beside the program, where a new process looks first.</summary>
    public static string DefaultContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Ends the current generation, so the next host reads the content afresh.</summary>
    internal static void Reset() => Generation++;

    /// <summary>
    /// Loads <c>content/&lt;path&gt;.json</c> as <typeparamref name="T"/>; null when there is no asset,
    /// when the path would leave the content root, or when the asset cannot be read as a T.
    /// </summary>
    /// <remarks>
    /// A missing asset is not logged (the caller knows whether it is an error); a refused path and an
    /// unreadable asset each write one "Content error: &lt;path&gt;: ..." line at error level.
    /// Every call reads the file again and returns a new object.
    /// </remarks>
    public static T? Load<T>(string path) where T : class => ResourceLoader.Load<T>(ContentRoot, path);

    /// <summary>
    /// True when an asset stands at the resource path, without reading it; a refused path is false
    /// and logged like a refused <see cref="Load{T}"/>.
    /// </summary>
    public static bool Exists(string path) => ResourceLoader.Exists(ContentRoot, path);

    /// <summary>
    /// Reads the asset once as <typeparamref name="T"/> and throws the result away, logging nothing,
    /// so that the first real <see cref="Load{T}"/> of that type finds the JSON reader built and
    /// compiled. Safe on a worker thread; any failure is left for the real load to report.
    /// </summary>
    public static void Prepare<T>(string path) where T : class => ResourceLoader.Prepare<T>(ContentRoot, path);
}
