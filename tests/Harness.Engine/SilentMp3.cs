namespace Krvl.Harness;

public static class SilentMp3
{
    public static void Write(string path, int seconds)
    {
        // A frame of 1,152 silent samples at 128 kbit/s and 44.1 kHz.
        byte[] frame = [0xFF, 0xFB, 0x90, 0x00, .. new byte[413]];
        File.WriteAllBytes(path, [.. Enumerable.Repeat(frame, seconds * 44_100 / 1152 + 1).SelectMany(bytes => bytes)]);
    }
}
