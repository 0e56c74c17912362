/*
 * Keys the table of tracks in SoundBank, where none gives null and a member's name becomes its
 * sound's name.
 */
namespace Vantor.Art.Sounds;

/// <summary>The music tracks.</summary>
public enum EnMusic
{
    none,
    match,
    rock,
    Bgm,
    ambient,
    celebrate_music1,
    celebrate_music2,
    celebrate_music3,
    celebrate_music4,
    celebrate_music5,
    celebrate_music6,
    celebrate_music7,
    celebrate_music8,
    celebrate_music9,
    login,
    temp_BGM,
}
