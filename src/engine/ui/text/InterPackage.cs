using System.Reflection.PortableExecutable;

namespace Tavrin.Engine;

/// <summary>Takes font files out of the Inter package's assembly, which is embedded as plain data and never loaded.</summary>
static class InterPackage
{
    public static byte[] Read(string fileName)
    {
        using var assembly = new PEReader(typeof(InterPackage).Assembly.GetManifestResourceStream("InterPackage")!);
        var resources = assembly.PEHeaders.CorHeader!.ResourcesDirectory;
        var content = assembly.GetSectionData(resources.RelativeVirtualAddress).GetContent(0, resources.Size);
        using var reader = new BinaryReader(new MemoryStream([.. content]));

        // The one resource: its length, the index's length, a version, then (name, offset, size) for each file.
        reader.ReadInt32();
        long filesStart = reader.ReadInt32() + reader.BaseStream.Position;
        reader.ReadInt32();
        for (int left = reader.ReadInt32(); left > 0; left--)
        {
            var (name, offset, size) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (!name.EndsWith(fileName, StringComparison.Ordinal))
                continue;

            reader.BaseStream.Position = filesStart + offset;
            return reader.ReadBytes(size);
        }
        throw new FileNotFoundException("The Inter package lacks a font.", fileName);
    }
}
