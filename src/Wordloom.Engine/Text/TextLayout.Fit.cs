namespace Wordloom.Engine.Text;

public sealed partial class TextLayout
{
    private const int FitSteps = 12;
    private const float FitPrecision = 0.25f;
    private const float Tolerance = 1.0001f; // float rounding must not turn an exact fit into an overflow

    private float sizeUsed;
    private bool overflows;
    private float preferredWidth;
    private float preferredHeight;

    private static bool Bounded(float side) => side > 0f && float.IsFinite(side);

    private float MaxEm(float size) => wrap && Bounded(boxWidth) && size > 0f ? boxWidth / size : float.PositiveInfinity;

    // Chooses the font size, then leaves the line breaks of that size in place.
    private void Arrange()
    {
        if (count == 0)
        {
            breakCount = 0;
            sizeUsed = fontSize;
            overflows = false;
            preferredWidth = preferredHeight = 0f;
            EmitLines();
            return;
        }

        var unwrapped = BreakLines(float.PositiveInfinity);
        preferredWidth = unwrapped.WidestEm * fontSize;
        var atFull = BreakLines(MaxEm(fontSize));
        preferredHeight = HeightEm(breakCount) * fontSize;
        sizeUsed = fontSize;
        overflows = !Fits(fontSize, atFull);
        if (overflows && autoSize)
        {
            sizeUsed = FitSize();
            overflows = !Fits(sizeUsed, BreakLines(MaxEm(sizeUsed)));
        }

        EmitLines();
    }

    private bool Fits(float size, (float WidestEm, bool SplitWord) lines)
    {
        // A split word counts as not fitting; so does a single glyph wider than the whole box.
        bool widthFits = !Bounded(boxWidth) || (!lines.SplitWord && lines.WidestEm * size <= boxWidth * Tolerance);
        bool heightFits = !Bounded(boxHeight) || HeightEm(breakCount) * size <= boxHeight * Tolerance;
        return widthFits && heightFits;
    }

    // The largest size between the minimum and the set size at which the text fits the box.
    private float FitSize()
    {
        float low = Math.Min(minFontSize, fontSize);
        float high = fontSize;
        if (!wrap)
        {
            // Without wrapping the size scales the block linearly, so the fit is a ratio.
            float widthEm = BreakLines(float.PositiveInfinity).WidestEm;
            float fit = high;
            if (Bounded(boxWidth) && widthEm > 0f)
                fit = Math.Min(fit, boxWidth / widthEm);
            if (Bounded(boxHeight))
                fit = Math.Min(fit, boxHeight / HeightEm(breakCount));
            return Math.Max(low, fit);
        }

        if (!Fits(low, BreakLines(MaxEm(low))))
            return low;
        for (int step = 0; step < FitSteps && high - low > FitPrecision; step++)
        {
            float middle = (low + high) / 2f;
            if (Fits(middle, BreakLines(MaxEm(middle))))
                low = middle;
            else
                high = middle;
        }

        return low;
    }
}
