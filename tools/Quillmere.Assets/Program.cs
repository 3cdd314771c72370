namespace Quillmere.Assets;

static class Program
{
    static int Main(string[] args) => 0;
}
