namespace Lanternmoor.Game;

/// <summary>The music tracks; an enumerator's text is the track's name under "music/".</summary>
public enum MusicTrackList
{
    main_menu = 0,
    map = 1,
    ho_play_1 = 2,
    ho_play_2 = 3,
    ho_play_3 = 4,
    boss_battle = 5,
    sb_1 = 6,
    sb_2 = 7,
    puzzle_window = 8,
    story_window = 9,
}
