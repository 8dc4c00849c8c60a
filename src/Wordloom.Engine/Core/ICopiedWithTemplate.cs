namespace Wordloom.Engine.Core;

/// <summary>
/// A value held by a component that a template copy must not share with the template (a listener list,
/// say): the copier asks it for its own copy, with references into the template redirected by
/// <c>remap</c>.
/// </summary>
internal interface ICopiedWithTemplate
{
    object CopyFor(Func<object?, object?> remap);
}
