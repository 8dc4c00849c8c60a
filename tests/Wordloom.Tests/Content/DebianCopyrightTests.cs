using Wordloom.ContentGen.Generation;

namespace Wordloom.Tests.Content;

public sealed class DebianCopyrightTests
{
    private const string Copyright = """
        Format: https://www.debian.org/doc/packaging-manuals/copyright-format/1.0/
        Upstream-Name: FreeDict

        Files: debian/*
        Copyright: 2013 Packager
        License: GPL-3+

        Files: ara-eng/*
        Copyright: 2000 FreeDict contributors
        License: GPL-2+

        Files: eng-lat/*
        Copyright: 2000 Someone else
        License: GPL-3+ and GFDL-1.2+

        License: GPL-2+
         Version 2 or later.
         .
         See GPL-2.

        License: GFDL-1.2+
         The whole free documentation licence.

        License: GPL-3+
         Version 3 or later.
        """;

    [Fact]
    public void Only_the_header_the_wanted_files_and_the_licences_they_name_are_kept()
    {
        // GPL-3+ is named by a kept and by a dropped paragraph, so its text must stay. Only the
        // dropped eng-lat paragraph names GFDL-1.2+, so that text must go with it.
        var kept = DebianCopyright.Keep(Copyright, ["debian/*", "ara-eng/*"]);

        Assert.StartsWith("Format: https://www.debian.org/doc/packaging-manuals/copyright-format/1.0/\nUpstream-Name: FreeDict\n\nFiles: debian/*", kept, StringComparison.Ordinal);
        Assert.Contains("Files: ara-eng/*", kept, StringComparison.Ordinal);
        Assert.Contains("License: GPL-2+\n Version 2 or later.\n .\n See GPL-2.", kept, StringComparison.Ordinal);
        Assert.Contains("License: GPL-3+\n Version 3 or later.", kept, StringComparison.Ordinal);
        Assert.DoesNotContain("eng-lat", kept, StringComparison.Ordinal);
        Assert.DoesNotContain("GFDL", kept, StringComparison.Ordinal);
    }
}
