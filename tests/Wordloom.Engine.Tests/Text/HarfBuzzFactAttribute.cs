/*
 * Tries HarfBuzz once, on first use of the attribute, and keeps the outcome in a static Lazy that
 * all instances share; null means it loaded, and a message becomes the skip reason.
 */
namespace Wordloom.Engine.Tests.Text;

/// <summary>A fact that is skipped, with the reason, where HarfBuzz's native library cannot be loaded.</summary>
public sealed class HarfBuzzFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> Unavailable = new(Probe);

    public HarfBuzzFactAttribute()
    {
        if (Unavailable.Value is { } reason)
            Skip = $"HarfBuzz's native library could not be loaded on this machine: {reason}";
    }

    private static string? Probe()
    {
        try
        {
            // Creating and filling a buffer forces calls into the native library, so a load
            // failure surfaces here.
            using var buffer = new HarfBuzzSharp.Buffer();
            buffer.AddUtf16("a");
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or TypeInitializationException or EntryPointNotFoundException or BadImageFormatException)
        {
            return e.Message;
        }
    }
}
