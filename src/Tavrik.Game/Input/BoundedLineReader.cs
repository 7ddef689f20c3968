namespace Tavrik.Game.Input;

/// <summary>
/// Reads a text stream line by line, never holding more than <see cref="MaxLength"/> characters of a line: a longer line
/// is read past and reported as too long, so a damaged file of any size costs a fixed amount of memory.
/// </summary>
public sealed class BoundedLineReader(TextReader reader, int maxLength)
{
    private const int BlockSize = 4096;

    private readonly char[] _block = new char[BlockSize];
    // One more than the limit: room for the '\r' of a line of exactly the limit.
    private readonly char[] _line = new char[maxLength + 1];
    private int _blockLength;
    private int _blockPosition;
    private bool _ended;

    public int MaxLength => maxLength;

    /// <summary>Lines read so far, counted from 1 (the one just returned).</summary>
    public int LineNumber { get; private set; }

    /// <summary>
    /// The next line without its ending, or false at the end of the stream. <paramref name="tooLong"/> is set for a
    /// line longer than <see cref="MaxLength"/>; its text is then empty.
    /// </summary>
    public bool TryReadLine(out string line, out bool tooLong)
    {
        line = "";
        tooLong = false;
        var length = 0;
        var any = false;
        while (Fill())
        {
            any = true;
            var c = _block[_blockPosition++];
            if (c == '\n')
            {
                break;
            }

            if (length < _line.Length)
            {
                _line[length++] = c;
            }
            else
            {
                tooLong = true;
            }
        }

        if (!any)
        {
            return false;
        }

        LineNumber++;
        if (length > 0 && _line[length - 1] == '\r')
        {
            length--;
        }

        tooLong |= length > maxLength;
        if (!tooLong)
        {
            line = new string(_line, 0, length);
        }

        return true;
    }

    private bool Fill()
    {
        if (_blockPosition < _blockLength)
        {
            return true;
        }

        if (_ended)
        {
            return false;
        }

        _blockLength = reader.Read(_block, 0, BlockSize);
        _blockPosition = 0;
        _ended = _blockLength == 0;
        return !_ended;
    }
}
