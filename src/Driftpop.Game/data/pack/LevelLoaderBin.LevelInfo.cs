/*
 * Holds one level's record as plain fields and moves it to and from the binary stream. A record is
 * an id and a version, then the level's settings, its lists and finally its cells. Nothing in the
 * stream names a field, so the read and write methods must keep the same order and sizes, and a
 * change to one needs the same change in the other as well as a newly written pack. Values stay as
 * stored, except that windmill rows are flipped on reading.
 */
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
            // The id repeats what the index says, which lets loadLevel notice an entry that leads
            // to the wrong record.
            id = reader.ReadInt32();
            version = reader.ReadInt32();
            level = new Level();
            level.readLevel(reader);
        }

        /// <summary>
        /// Id and version take 8 bytes, and the sum with the level's size is what the pack writer
        /// adds to this record's offset.
        /// </summary>
        public int writeLevelInfo(BinaryWriter writer) => WriteInts(writer, id, version) + level.writeLevel(writer);

        /// <summary>A level's settings and cells, in the order they are stored.</summary>
        public sealed class Level
        {
            public int queue;
            public int randomColors;
            public int tutorialDialogId;
            public int plotDialogId;
            public int targetCount;
            /// <summary>
            /// Define picks the game mode by this exact text: "classic", "wheel", "hit" or "save".
            /// </summary>
            public string mode = "";
            /// <summary>
            /// The row still counts down from the roof, and Define flips it for the wheel mode
            /// only.
            /// </summary>
            public Vector2Int graphPivot;
            public int[] starLevel = new int[3];
            /// <summary>
            /// Rows here and in ringPosList are already negative below the roof after reading,
            /// unlike those of dragonList and graphList, so they must not be flipped again.
            /// </summary>
            public List<Vector2Int>[] gearsList = [];
            public List<Vector2Int>[] ringPosList = [];
            public List<int> fixedColors = [];
            public List<Vector2Int> dragonList = [];
            public List<Graph> graphList = [];

            public void readLevel(BinaryReader reader)
            {
                // These reads follow the order of the terms in writeLevel. Swapping two of them
                // would still read integers, but into the wrong fields.
                queue = reader.ReadInt32();
                randomColors = reader.ReadInt32();
                tutorialDialogId = reader.ReadInt32();
                plotDialogId = reader.ReadInt32();
                targetCount = reader.ReadInt32();
                mode = reader.ReadString();
                graphPivot = ReadPoint(reader);
                readStarLevel(reader);
                readGears(reader);
                readRingPos(reader);
                readFixedColor(reader);
                readDragonList(reader);
                readGraphList(reader);
            }

            /// <summary>
            /// Operands of + are evaluated from left to right, so the order of the terms is the
            /// order of the bytes in the file.
            /// </summary>
            public int writeLevel(BinaryWriter writer) =>
                WriteInts(writer, queue, randomColors, tutorialDialogId, plotDialogId, targetCount)
                + WriteText(writer, mode)
                + WritePoint(writer, graphPivot)
                + writeStarLevel(writer)
                + writeGears(writer)
                + writeRingPos(writer)
                + writeFixedColors(writer)
                + writeDragonList(writer)
                + writeGraphList(writer);

            /// <summary>
            /// The three values are stored without a count, so the array must hold exactly three
            /// when it is written, or the lists after it would be read from the wrong place.
            /// </summary>
            private void readStarLevel(BinaryReader reader) =>
                starLevel = [reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32()];

            private int writeStarLevel(BinaryWriter writer) => WriteInts(writer, starLevel);

            private void readGears(BinaryReader reader) => gearsList = readListArray(reader);

            private int writeGears(BinaryWriter writer) => writeListArray(writer, gearsList);

            private void readRingPos(BinaryReader reader) => ringPosList = readListArray(reader);

            private int writeRingPos(BinaryWriter writer) => writeListArray(writer, ringPosList);

            private void readFixedColor(BinaryReader reader) => fixedColors = ReadList(reader, input => input.ReadInt32());

            private int writeFixedColors(BinaryWriter writer) =>
                WriteList(writer, fixedColors, (output, color) => WriteInts(output, color));

            private void readDragonList(BinaryReader reader) => dragonList = ReadList(reader, ReadPoint);

            private int writeDragonList(BinaryWriter writer) => WriteList(writer, dragonList, WritePoint);

            /// <summary>
            /// Each cell takes five integers, or 20 bytes, so a list of 2 cells takes 4 + 40 = 44.
            /// </summary>
            private void readGraphList(BinaryReader reader) => graphList = ReadList(reader, Graph.readGraph);

            private int writeGraphList(BinaryWriter writer) =>
                WriteList(writer, graphList, (output, cell) => cell.writeGraph(output));
        }

        /// <summary>One cell: its column, its row counted down from the roof, and what it holds.</summary>
        public sealed record Graph(int x, int y, int color, int type, Graph.Attribute attr = default)
        {
            /// <summary>
            /// Arguments are evaluated in the order they are written, which makes this the stored
            /// order: x, y, color, type, mask.
            /// </summary>
            public static Graph readGraph(BinaryReader reader) => new(
                reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), Attribute.readAttrbute(reader));

            public int writeGraph(BinaryWriter writer) => WriteInts(writer, x, y, color, type) + attr.writeAttrbute(writer);

            /// <summary>
            /// Wraps a single integer in which bit n marks the attribute of value n: a mask of 5 is
            /// 1 + 4, ICE and CHAMELEON.
            /// </summary>
            public readonly record struct Attribute(int attrMask)
            {
                public static Attribute readAttrbute(BinaryReader reader) => new(reader.ReadInt32());

                public int writeAttrbute(BinaryWriter writer) => WriteInts(writer, attrMask);
            }
        }
    }
}
