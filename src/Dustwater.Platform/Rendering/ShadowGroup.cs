using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Rendering;

/// <summary>
/// Gathers the shadows of the renderers on its object and below it into one: a figure made of many
/// parts (a person, an animal) throws one soft shadow of its whole body, turned with this object,
/// instead of one per part piled on top of each other.
/// </summary>
public sealed class ShadowGroup : Component
{
}
