namespace ZorvikGame.Bubble;

public sealed partial class LevelLoaderBin
{
    /// <summary>One record of the pack. Each write gives the number of bytes it wrote.</summary>
    public sealed class LevelInfo(int id = 0, int version = 1)
    {
        public int id = id;
        public int version = version;
        public Level level = new();

        public void readLevelInfo(BinaryReader reader)
        {
            id = reader.ReadInt32();
            version = reader.ReadInt32();
            level = new Level();
            level.readLevel(reader);
        }

        public int writeLevelInfo(BinaryWriter writer) => WriteInts(writer, id, version) + level.writeLevel(writer);

        /// <summary>A level's settings and cells, in the order they are stored.</summary>
        public sealed class Level
        {
            public int queue;
            public int randomColors;
            public int tutorialDialogId;
            public int plotDialogId;
            public int targetCount;
            public string mode = "";
            public Vector2Int graphPivot;
            public int[] starLevel = new int[3];
            public List<Vector2Int>[] gearsList = [];
            public List<Vector2Int>[] ringPosList = [];
            public List<int> fixedColors = [];
            public List<Vector2Int> dragonList = [];
            public List<Graph> graphList = [];

            public void readLevel(BinaryReader reader)
            {
                queue = reader.ReadInt32();
                randomColors = reader.ReadInt32();
                tutorialDialogId = reader.ReadInt32();
                plotDialogId = reader.ReadInt32();
                targetCount = reader.ReadInt32();
                mode = reader.ReadString();
                graphPivot = ReadPoint(reader);
                starLevel = [reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32()];
                gearsList = readListArray(reader);
                ringPosList = readListArray(reader);
                fixedColors = ReadList(reader, input => input.ReadInt32());
                dragonList = ReadList(reader, ReadPoint);
                graphList = ReadList(reader, Graph.readGraph);
            }

            public int writeLevel(BinaryWriter writer)
            {
                long start = writer.BaseStream.Position;
                WriteInts(writer, queue, randomColors, tutorialDialogId, plotDialogId, targetCount);
                writer.Write(mode);
                WritePoint(writer, graphPivot);
                WriteInts(writer, starLevel);
                writeListArray(writer, gearsList);
                writeListArray(writer, ringPosList);
                WriteList(writer, fixedColors, (output, color) => WriteInts(output, color));
                WriteList(writer, dragonList, WritePoint);
                WriteList(writer, graphList, (output, cell) => cell.writeGraph(output));
                return (int)(writer.BaseStream.Position - start);
            }
        }

        /// <summary>One cell: its column, its row counted down from the roof, and what it holds.</summary>
        public sealed record Graph(int x, int y, int color, int type, Graph.Attribute attr = default)
        {
            public static Graph readGraph(BinaryReader reader) =>
                new(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), new(reader.ReadInt32()));

            public int writeGraph(BinaryWriter writer) => WriteInts(writer, x, y, color, type, attr.attrMask);

            public readonly record struct Attribute(int attrMask);
        }
    }
}
