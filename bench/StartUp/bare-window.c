/*
 * The yardstick of the start-up benchmark: a bare raylib program that opens the game's 540 x 960 window, shows one
 * cleared frame, says so on standard output and exits. raylib is loaded from the path given, the library the
 * player's build ships, so both sides start the same library.
 */
#include <dlfcn.h>
#include <stdio.h>

typedef struct { unsigned char r, g, b, a; } Color;

int main(int argc, char **argv)
{
    if (argc < 2)
        return 2;
    void *raylib = dlopen(argv[1], RTLD_NOW);
    if (!raylib)
        return 3;
    void (*setTraceLogLevel)(int) = (void (*)(int))dlsym(raylib, "SetTraceLogLevel");
    void (*initWindow)(int, int, const char *) = (void (*)(int, int, const char *))dlsym(raylib, "InitWindow");
    void (*beginDrawing)(void) = (void (*)(void))dlsym(raylib, "BeginDrawing");
    void (*clearBackground)(Color) = (void (*)(Color))dlsym(raylib, "ClearBackground");
    void (*endDrawing)(void) = (void (*)(void))dlsym(raylib, "EndDrawing");
    void (*closeWindow)(void) = (void (*)(void))dlsym(raylib, "CloseWindow");
    if (!setTraceLogLevel || !initWindow || !beginDrawing || !clearBackground || !endDrawing || !closeWindow)
        return 4;
    setTraceLogLevel(4);
    initWindow(540, 960, "bare");
    beginDrawing();
    clearBackground((Color){ 18, 20, 28, 255 });
    endDrawing();
    printf("First frame shown\n");
    fflush(stdout);
    closeWindow();
    return 0;
}
