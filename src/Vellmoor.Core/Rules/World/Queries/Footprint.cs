namespace Vellmoor.Core.Rules.World;

/// <summary>A rectangle of cells, which <c>foreach</c> walks row by row without allocating.</summary>
public readonly record struct Footprint(GridCell Position, GridCell Size)
{
    public static Footprint Of(MapObject mapObject) => new(mapObject.Position, mapObject.Size);

    public static Footprint Of(MapArea area) =>
        new(new GridCell(area.X, area.Y), new GridCell(area.Width, area.Height));

    /// <summary>The square that reaches <paramref name="radius"/> cells from its centre.</summary>
    public static Footprint Around(GridCell centre, int radius) =>
        new(centre - new GridCell(radius, radius), new GridCell(2 * radius + 1, 2 * radius + 1));

    public bool Contains(GridCell cell) => cell >= Position && cell < Position + Size;

    public Enumerator GetEnumerator() => new(Position, Size);

    /// <summary>Steps through the cells, left to right and then top to bottom.</summary>
    public struct Enumerator(GridCell position, GridCell size)
    {
        private int _column = -1;
        private int _row;

        public readonly GridCell Current => new(position.X + _column, position.Y + _row);

        public bool MoveNext()
        {
            if (++_column >= size.X)
            {
                _column = 0;
                _row++;
            }

            return _column < size.X && _row < size.Y;
        }
    }
}
