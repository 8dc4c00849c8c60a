namespace Wordloom.Engine.Ui;

/// <summary>Something that tells layout groups how big it would like to be.</summary>
public interface ILayoutElement
{
    /// <summary>Computes the horizontal sizes; called children first.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Computes the vertical sizes; called children first, after the horizontal placement.</summary>
    void CalculateLayoutInputVertical();

    /// <summary>The width it needs at least; negative when it sets none.</summary>
    float MinWidth { get; }

    /// <summary>The width it would like; negative when it sets none.</summary>
    float PreferredWidth { get; }

    /// <summary>Its claim on spare width; negative when it sets none. Reported only: no layout here shares out spare room.</summary>
    float FlexibleWidth { get; }

    /// <summary>The height it needs at least; negative when it sets none.</summary>
    float MinHeight { get; }

    /// <summary>The height it would like; negative when it sets none.</summary>
    float PreferredHeight { get; }

    /// <summary>Its claim on spare height; negative when it sets none. Reported only, like <see cref="FlexibleWidth"/>.</summary>
    float FlexibleHeight { get; }
}
