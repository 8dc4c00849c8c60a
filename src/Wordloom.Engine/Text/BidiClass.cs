namespace Wordloom.Engine.Text;

/// <summary>The bidirectional character types that our line ordering tells apart.</summary>
internal enum BidiClass : byte
{
    /// <summary>Strong left-to-right: Latin and most other letters.</summary>
    L,

    /// <summary>Strong right-to-left: Arabic and Hebrew letters and their presentation forms.</summary>
    R,

    /// <summary>European digits.</summary>
    EN,

    /// <summary>Arabic-Indic digits and the Arabic number separators.</summary>
    AN,

    /// <summary>Plus and minus.</summary>
    ES,

    /// <summary>Number terminators such as $, %, # and °.</summary>
    ET,

    /// <summary>Separators inside a number: . , / : and the no-break space.</summary>
    CS,

    /// <summary>Combining marks and invisible controls: they take the type of what they follow.</summary>
    NSM,

    /// <summary>Spaces, tabs and line breaks.</summary>
    WS,

    /// <summary>Every other neutral: punctuation, brackets, symbols.</summary>
    ON,
}
