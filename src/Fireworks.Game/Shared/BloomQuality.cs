/*
 * Grades bloom strength; ApplyPicturePreset runs the other way, quality level 0 giving high.
 */
namespace Fireworks.Game.Shared;

public enum BloomQuality
{
    low = 0,
    medium = 1,
    high = 2,
}
