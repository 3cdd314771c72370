namespace Quillmere;

static class Program
{
    static int Main(string[] args)
    {
        Console.WriteLine("Quillmere");
        return 0;
    }
}
