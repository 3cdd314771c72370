namespace Quillmere.Levels;

static class Program
{
    static int Main(string[] args) => 0;
}
