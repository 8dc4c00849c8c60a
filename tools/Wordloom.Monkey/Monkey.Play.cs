/*
 * Turns the board on screen into a list of screen points and plays it through Gesture, which
 * presses at the first, moves through the others and releases at the last. DragGrid works on the
 * letter grid and SwipeWheel on the wheel's slots. Both look up the board afresh on each call and
 * tap anywhere when it is missing or empty, so Gesture always gets at least one point from the
 * wheel.
 */
using System.Numerics;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Hosts;
using Wordloom.WordLink;
using Wordloom.WordSearch;

namespace Wordloom.Monkey;

// Gestures on the two boards: mostly at random, now and then the right word, so levels get finished.
public sealed partial class Monkey
{
    private const int RightWordOneIn = 3;

    private void DragGrid()
    {
        var grid = CharacterGrid.instance;
        if (grid == null || grid.characterItems.Count == 0 || grid.characterItems[0].Count == 0)
        {
            TapAnywhere();
            return;
        }
        var manager = WSGameManager.instance;
        if (manager?.ActiveBoard is { } board && random.Next(RightWordOneIn) == 0)
        {
            // Words without an entry in wordsData are left out because the lookup below would
            // throw on them; when no word is left, a random drag follows.
            var open = board.words.Where(w => !board.foundWords.Contains(w) && manager.wordsData.ContainsKey(w)).ToList();
            if (open.Count > 0)
            {
                var letters = manager.wordsData[open[random.Next(open.Count)]].letters;
                Gesture([.. letters.Select(l => HeadlessHost.ScreenPointOf(l.Node))]);
                return;
            }
        }
        var items = grid.characterItems;
        var from = items[random.Next(items.Count)];
        var to = items[random.Next(items.Count)];
        var start = HeadlessHost.ScreenPointOf(from[random.Next(from.Count)].Node);
        var end = HeadlessHost.ScreenPointOf(to[random.Next(to.Count)].Node);
        // Sometimes the drag wanders off the grid, or the press lands between letters.
        var jitter = new Vector2((random.NextSingle() - 0.5f) * 120f, (random.NextSingle() - 0.5f) * 120f);
        Gesture([start, Vector2.Lerp(start, end, 0.5f) + jitter, end]);
    }

    private void SwipeWheel()
    {
        var pan = Pan.instance;
        if (pan == null || pan.letterPositions.Count == 0)
        {
            TapAnywhere();
            return;
        }
        var slots = pan.letterPositions;
        var points = new List<Vector2>();
        // With 7 slots this gives 1 to 8 points, and a slot may repeat.
        var count = random.Next(1, slots.Count + 2);
        for (var i = 0; i < count; i++)
            points.Add(Camera.Main.WorldToScreen(slots[random.Next(slots.Count)]));
        // One swipe in four ends at a random screen point, so the release can fall off the wheel.
        if (random.Next(4) == 0)
            points.Add(new Vector2(random.NextSingle() * Camera.ScreenWidth, random.NextSingle() * Camera.ScreenHeight));
        Gesture(points);
    }
}
