// Put in front of every fragment stage.
out vec4 fragColor;

uniform sampler2D _MainTex;

// White, at no cost, when the material has no main texture.
vec4 mainTexture(vec2 uv) {
#ifdef TEXTURED
    return texture(_MainTex, uv);
#else
    return vec4(1.0);
#endif
}
