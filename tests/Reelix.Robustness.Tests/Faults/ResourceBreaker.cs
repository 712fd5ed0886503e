namespace Reelix.Robustness.Tests.Faults;

public static class ResourceBreaker
{
    public static void Break(string file, Breakage breakage)
    {
        switch (breakage)
        {
            case Breakage.Missing:
                File.Delete(file);
                break;
            case Breakage.Truncated:
                var bytes = File.ReadAllBytes(file);
                File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
                break;
            default:
                var noise = new byte[2048];
                new Random(17).NextBytes(noise);
                File.WriteAllBytes(file, noise);
                break;
        }
    }
}
