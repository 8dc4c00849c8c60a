namespace Wordloom.Engine.Text;

/// <summary>The bidirectional character types, as Unicode names them.</summary>
internal enum BidiClass : byte
{
    /// <summary>Strong left-to-right: Latin and most other letters.</summary>
    L,

    /// <summary>Strong right-to-left: Hebrew letters and the right-to-left mark.</summary>
    R,

    /// <summary>Strong right-to-left Arabic letters: European digits after them read as Arabic numbers.</summary>
    AL,

    /// <summary>European digits.</summary>
    EN,

    /// <summary>Plus and minus.</summary>
    ES,

    /// <summary>Number terminators such as $, %, # and °.</summary>
    ET,

    /// <summary>Arabic-Indic digits and the Arabic number separators.</summary>
    AN,

    /// <summary>Separators inside a number: . , / : and the no-break space.</summary>
    CS,

    /// <summary>Combining marks: they take the type of what they follow.</summary>
    NSM,

    /// <summary>Invisible controls and joiners that the ordering leaves out.</summary>
    BN,

    /// <summary>Paragraph separators.</summary>
    B,

    /// <summary>Segment separators: tabs.</summary>
    S,

    /// <summary>Spaces.</summary>
    WS,

    /// <summary>Every other neutral: punctuation, brackets, symbols.</summary>
    ON,

    /// <summary>Left-to-right embedding.</summary>
    LRE,

    /// <summary>Left-to-right override.</summary>
    LRO,

    /// <summary>Right-to-left embedding.</summary>
    RLE,

    /// <summary>Right-to-left override.</summary>
    RLO,

    /// <summary>Pop directional formatting: ends an embedding or override.</summary>
    PDF,

    /// <summary>Left-to-right isolate.</summary>
    LRI,

    /// <summary>Right-to-left isolate.</summary>
    RLI,

    /// <summary>First-strong isolate: its direction comes from the first letter inside.</summary>
    FSI,

    /// <summary>Pop directional isolate.</summary>
    PDI,
}
