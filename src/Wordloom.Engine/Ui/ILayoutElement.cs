namespace Wordloom.Engine.Ui;

/// <summary>Something that tells layout groups how big it would like to be.</summary>
public interface ILayoutElement
{
    /// <summary>Computes the horizontal sizes; called children first.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Computes the vertical sizes; called children first, after the horizontal placement.</summary>
    void CalculateLayoutInputVertical();

    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }
}
