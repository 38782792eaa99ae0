using Engine;

// Rewrites one file of a data folder for ever, cycling through the contents of the given source files, and
// prints the number of each finished write. The atomic-write test kills it at random moments.
if (args.Length < 3)
{
    Console.Error.WriteLine("usage: RewriteLoop <data folder> <target file> <source file>...");
    return 2;
}

var folder = new DataFolder(args[0]);
var contents = args[2..].Select(File.ReadAllBytes).ToArray();
for (var i = 0L; ; i++)
{
    folder.WriteBytesAtomic(args[1], contents[i % contents.Length]);
    Console.Out.WriteLine(i);
}
