using System.Numerics;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;

namespace Wordloom.WordLink;

/// <summary>The slot of one answer on the board: its cells in reading order.</summary>
public sealed class LineWord : Component
{
    /// <summary>The answer in upper case.</summary>
    public string answer = "";

    /// <summary>Side of a cell in layout units, copied from the board.</summary>
    public float cellSize = 80;

    /// <summary>One cell per letter, letter 0 first.</summary>
    public List<Cell> cells = [];

    /// <summary>Number of letters of <see cref="answer"/>.</summary>
    public int numLetters;

    /// <summary>Where the crossword placed the word.</summary>
    public CrossedWord? crossedWord;

    /// <summary>Right-to-left writing: horizontal slots grow to the left.</summary>
    public bool RTL;

    /// <summary>Creates the cells and registers the owners of their grid cells.</summary>
    public void Build(bool RTL)
    {
        this.RTL = RTL;
        numLetters = answer.Length;
        var placed = crossedWord ?? throw new InvalidOperationException("LineWord.crossedWord is not set.");
        var template = MonoUtils.Require(MonoUtils.Instance?.cell, "cell");
        var step = cellSize + (cellSize * Const.CELL_GAP_COEF);
        var (px, py) = (placed.position.x, placed.position.y);

        for (var i = 0; i < numLetters; i++)
        {
            var node = Node.Instantiate(template, Node);
            var cell = node.GetComponent<Cell>() ?? throw new InvalidOperationException("The cell template has no Cell.");
            cell.letter = answer[i].ToString();
            if (cell.letterText is { Children.Count: > 0 } letterText)
                letterText.Children[0].LocalScale = new Vector3(cellSize / 100f);
            node.GetComponent<RectTransform>()?.SetSize(new Vector2(cellSize, cellSize));
            node.LocalScale = Vector3.One;
            Vector3 local;
            if (!placed.horizontal)
            {
                cell.position = new Position(px, py - i);
                local = new Vector3(0, -step * i, 0);
            }
            else if (RTL)
            {
                cell.position = new Position(px - i, py);
                local = new Vector3(-step * i, 0, 0);
            }
            else
            {
                cell.position = new Position(px + i, py);
                local = new Vector3(step * i, 0, 0);
            }
            node.LocalPosition = local;
            cells.Add(cell);
        }

        foreach (var cell in cells)
        {
            if (GameState.mainCells.ContainsKey(cell.position))
                cell.Node.SetActive(false);
            else
                GameState.mainCells[cell.position] = cell;
        }
    }

    /// <summary>Reveals, without animation, the letters marked "1" in a saved entry.</summary>
    public void SetProgress(string progress)
    {
        for (var i = 0; i < cells.Count && i < progress.Length; i++)
        {
            if (progress[i] != '1')
                continue;
            cells[i].IsShown = true;
            cells[i].ShowText();
        }
    }

    /// <summary>Reveals every letter with the grow-in (letters shown before replay it).</summary>
    public void ShowAnswer()
    {
        foreach (var cell in cells)
            cell.ShowAnswer();
    }

    /// <summary>Reveals the first letter, in reading order, that is not shown yet.</summary>
    public void ShowHint()
    {
        foreach (var cell in cells)
        {
            if (!cell.IsShown)
            {
                cell.ShowAnswer();
                return;
            }
        }
    }

    /// <summary>Reveals one given cell.</summary>
    public void ShowHint(Cell cell) => cell.ShowAnswer();

    /// <summary>True when every letter of the slot is revealed.</summary>
    public bool IsShown() => cells.TrueForAll(c => c.IsShown);
}
